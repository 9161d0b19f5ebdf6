namespace Fizzmoth.Game.Backend;

/// <summary>The answer to a device profile that was sent by itself.</summary>
public sealed class RegisterDeviceResponse : StatusResponse
{
    public RegisterDeviceRequest? Data { get; set; }
}
