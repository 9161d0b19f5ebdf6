/*
 * Gives each id a random value when the object is made, and a setter through which a stored one
 * can replace it.
 */
namespace Fizzmoth.Sandbox;

/// <summary>The ids that make a profile one device.</summary>
sealed class DeviceIds
{
    public string UniqueId { get; set; } = Guid.NewGuid().ToString("N");

    /// <summary>
    /// The first 16 of the GUID's 32 hex digits.
    /// </summary>
    public string AndroidId { get; set; } = Guid.NewGuid().ToString("N")[..16];

    public string AdvertisingId { get; set; } = Guid.NewGuid().ToString();

    public string VendorId { get; set; } = Guid.NewGuid().ToString().ToUpperInvariant();

    public string TrackerClientId { get; set; } = Guid.NewGuid().ToString();

    public string PushToken { get; set; } = Guid.NewGuid().ToString("N");
}
