/*
 * Collects what the device, the game service, the social login and the trackers know about this
 * installation, and works out what has changed since an earlier profile. Initialize fills a new
 * object; HasNewDataToUpload and then RemoveDuplicates compare it by reflection with the previous
 * profile, and ToJson leaves out the members that are null. Member names carry meaning here: the
 * CB and GA prefixes decide how a text is compared and kept, so a rename can change what is sent.
 */
using System.Reflection;
using Newtonsoft.Json;
using static Fizzmoth.Game.Backend.Members;

namespace Fizzmoth.Game.Backend;

/// <summary>The device profile. What the device does not know stays null, and is left out of the JSON.</summary>
public sealed class RegisterDeviceRequest
{
    /// <summary>
    /// Placeholders that stand for no campaign source, one of them URL-encoded.
    /// </summary>
    static readonly string[] NoCampaign = ["(not%20set)", "(not set)", "not set"];

    /// <summary>The texts that the device reports. Those beginning with CB are the backend's own.</summary>
    static readonly PropertyInfo[] Reported = [.. typeof(RegisterDeviceRequest).GetProperties()
        .Where(member => member.PropertyType == typeof(string) && !member.Name.StartsWith("CB", StringComparison.Ordinal))];

    public string? AdvId { get; set; }
    public string? GameId { get; set; }
    public string? OrigAdvId { get; set; }
    public string? AppVersion { get; set; }
    public string? DeviceId { get; set; }
    public string? Platform { get; set; }
    public string? SysDetails { get; set; }
    public string? SysLang { get; set; }
    public string? Resolution { get; set; }
    public string? Language { get; set; }
    public string? Country { get; set; }
    public string? FirebasePushToken { get; set; }
    /// <summary>
    /// Not a text, so Reported leaves it out: a change of tier alone causes no upload, and
    /// RemoveDuplicates never clears it.
    /// </summary>
    public long Tier { get; set; }
    public string? AndroidId { get; set; }
    public string? GoogId { get; set; }
    public string? GoogName { get; set; }
    public string? GoogEmail { get; set; }
    public string? GoogAccounts { get; set; }
    public string? GCId { get; set; }
    public string? GCName { get; set; }
    public string? GCAlias { get; set; }
    public string? IosDeviceId { get; set; }
    public string? FbId { get; set; }
    public string? FbName { get; set; }
    public string? FbEmail { get; set; }
    public string? FbAgeRange { get; set; }
    public string? AFCampSource { get; set; }
    public string? AFCampName { get; set; }
    public string? AFFromAppName { get; set; }
    public string? QuibasUserId { get; set; }
    public string? CBCampSource { get; set; }
    public string? CBCampName { get; set; }
    public string? CBFromAppName { get; set; }
    public string? GAClientId { get; set; }
    public string? GAUserId { get; set; }
    public string? GACampSource { get; set; }
    public string? GACampName { get; set; }
    public string? GAFromAppName { get; set; }

    /// <summary>
    /// Expects a new object: the members of a service that is absent or logged out are left as they
    /// are, not cleared.
    /// </summary>
    public void Initialize()
    {
        AddDevice();
        AddGameService();
        if (Phone.Social is { IsLoggedIn: true, User: { } user })
        {
            (FbId, FbName, FbEmail, FbAgeRange) = (Known(user.Id), Known(user.Name), Known(user.Email), Known(user.AgeRange));
        }

        if (AppsFlyerTrackerCallbacks.HasInstance)
        {
            var attribution = AppsFlyerTrackerCallbacks.Instance;
            (AFCampSource, AFCampName, AFFromAppName) =
                (Known(attribution.CampaignSource), Known(attribution.CampaignName), Known(attribution.FromAppName));
        }

        QuibasUserId = Quibas.HasInstance ? Known(Quibas.Instance.UserId) : null;
        var referral = Phone.Tracker.InstallReferral;
        GAClientId = Known(Phone.Tracker.ClientId);
        GAUserId = Known(Phone.Tracker.UserId);
        // A source of "(not set)" becomes null, so it neither causes an upload nor appears in the
        // JSON.
        GACampSource = NoCampaign.Contains(referral?.Source) ? null : Known(referral?.Source);
        GACampName = Known(referral?.Name);
        GAFromAppName = Known(referral?.Medium);
    }

    /// <summary>A member that has become unknown is no change.</summary>
    public bool HasNewDataToUpload(RegisterDeviceRequest? previous) =>
        previous is null || Reported.Any(member => member.GetValue(this) is string { Length: > 0 } && Differs(member, previous));

    /// <summary>Leaves the changes, what identifies the device, and the tracker's members.</summary>
    public void RemoveDuplicates(RegisterDeviceRequest? previous)
    {
        // For example, with AppVersion 1.2 in both profiles and SysLang gone from en to fr,
        // AppVersion is set to null and SysLang stays. With no previous profile nothing is
        // cleared.
        foreach (var member in Reported)
        {
            // The list pattern matches names that begin with a capital G and A, such as
            // GAClientId; GameId begins with Ga and so is named on its own.
            if (previous is not null && !Differs(member, previous) && member.Name is not (nameof(AdvId) or nameof(GameId) or ['G', 'A', ..]))
            {
                member.SetValue(this, null);
            }
        }
    }

    /// <summary>The campaign to which the backend credits this installation, if any.</summary>
    public TrackerCampaign? GetCampaign() => Known(CBCampSource) is { } source ? new(source, Known(CBCampName), Known(CBFromAppName)) : null;

    public string ToJson(Formatting formatting) => QuibJsonConvert.SerializeObjectIgnoreNull(this, formatting);

    /// <summary>
    /// Compares by value: two nulls are equal, while null against a text differs, a case that
    /// HasNewDataToUpload rules out by asking for a non-empty text first.
    /// </summary>
    bool Differs(PropertyInfo member, RegisterDeviceRequest previous) => !Equals(member.GetValue(this), member.GetValue(previous));

    void AddDevice()
    {
        var (ids, device) = (QuibIdentifiers.Instance, Phone.Device);
        AdvId = ids.QuibAdvertiserId;
        GameId = QuibasAPI.Instance.QuibasGameId;
        OrigAdvId = ids.OrigAdvertiserId;
        // The fallback keeps this member a text, so an unknown version is reported as "0" rather
        // than left out.
        AppVersion = Known(Phone.App.Version) ?? "0";
        DeviceId = Known(ids.DeviceId);
        Platform = Known(ids.Platform);
        // One text for all of it, so a new operating system alone makes the whole line differ and
        // be sent again.
        SysDetails = $"Model={device.Model}, Name={device.Name},Type={device.Type}, OS={device.OperatingSystem}, "
            + $"Processor={device.ProcessorCount}, Ram={device.MemoryMegabytes}MB";
        SysLang = device.SystemLanguage;
        Resolution = device.Resolution.ToString();
        AndroidId = device.IsAndroid ? Known(ids.AndroidId) : null;
        IosDeviceId = device.IsIos ? Known(device.VendorId) : null;
        if (ids.UserLocale is { } locale)
        {
            Language = $"{locale.LanguageCode}:{locale.LangageName}";
            Country = $"{locale.CountryCode}:{locale.CountryName}";
        }
    }

    void AddGameService()
    {
        if (!QuibGameServiceManager.HasInstance || QuibGameServiceManager.Instance is not { IsConnected: true } games)
        {
            return;
        }

        // The player's id and name go to the Goog members on Android and to the GC members on iOS;
        // other platforms report neither.
        if (Phone.Device.IsAndroid)
        {
            (GoogId, GoogName) = (Known(games.PlayerId), Known(games.PlayerName));
        }
        else if (Phone.Device.IsIos)
        {
            (GCId, GCName, GCAlias) = (Known(games.PlayerId), Known(games.PlayerName), Known(games.PlayerAlias));
        }
    }
}
