/*
 * Collects device, Android and advertising ids and picks the best one available. Initialize must
 * run first: it requests the advertising id, whose answer comes later through a callback, and
 * reads the locale and Android id. Every outcome of that request stores a non-empty
 * OrigAdvertiserId, which is how WaitForAdvId knows that the answer is in. GetIdentifier falls
 * back from one source to the next and ends with a random id kept in the preferences.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>The ids that the game reports about the device, and the fallback for a missing advertising id.</summary>
public sealed class QuibIdentifiers : QuibSingleton<QuibIdentifiers>
{
    public const string DUMMY_ADV_ID = "00000000-0000-0000-0000-000000000000";

    const string PP_IDENTIFIER_KEY = "QuibIdentifiers.MyIdentifier";
    const float LongestWaitForAdvId = 7;

    bool isInited;

    /// <summary>As the platform gave it; empty until it has answered.</summary>
    public string OrigAdvertiserId { get; private set; } = "";

    public bool IsTrackingEnabled { get; private set; } = true;

    public QuibLocale? UserLocale { get; private set; }

    public string AndroidId { get; private set; } = "";

    public string GoogleAdvId { get; private set; } = "";

    /// <summary>
    /// A valid id is returned bare, but the fallback carries its origin, as in "Device:" or
    /// "Random:".
    /// </summary>
    public string QuibAdvertiserId => HasValidAdvId ? OrigAdvertiserId : GetIdentifier();

    /// <summary>The platform has answered, if only with the all-zero id.</summary>
    public bool HasAdvId => OrigAdvertiserId.Length > 0;

    public bool HasValidAdvId => !IsDummyId(OrigAdvertiserId);

    public string DeviceId => Phone.Device.UniqueId;

    public string Platform =>
        !QuibLibSetting.IsAmazonRuntime() ? Phone.Device.Platform.ToString()
        : QuibLibSetting.IsAmazonUndergroundRuntime() ? "AmazonUnderground"
        : "Amazon";

    /// <summary>
    /// In a TestFlight beta even a real id counts as a dummy, so the fallbacks are used there.
    /// </summary>
    public static bool IsDummyId(string? id) => string.IsNullOrEmpty(id) || id == DUMMY_ADV_ID || IOSNativeUtility.IsRunningTestFlightBeta;

    public void Initialize()
    {
        if (isInited)
        {
            return;
        }

        isInited = true;
        // False means that the request was not taken up, so the dummy is stored here to make
        // HasAdvId true and end the wait.
        if (!Phone.Device.RequestAdvertisingId(HandleAdvertisingIdentifierCallback))
        {
            OrigAdvertiserId = DUMMY_ADV_ID;
        }

        var (language, country) = Phone.Device.Locale;
        UserLocale = new QuibLocale { CountryCode = country, CountryName = country, LanguageCode = language, LangageName = language };
        AndroidId = Phone.Device.AndroidId;
    }

    /// <summary>Ends when the platform has answered, or has been given long enough.</summary>
    public Wait WaitForAdvId()
    {
        // A wait begun at 10 seconds ends at 17 at the latest. Running out of time stores nothing,
        // so HasAdvId can still be false afterwards.
        float deadline = Time.Real + LongestWaitForAdvId;
        return Wait.Until(() => HasAdvId || Time.Real >= deadline);
    }

    /// <summary>The best id there is, behind seven characters that say where it comes from.</summary>
    public string GetIdentifier()
    {
        if (HasValidAdvId)
        {
            return "Advert:" + OrigAdvertiserId;
        }

        // AndroidId is empty until Initialize has read it, so an earlier call falls through to the
        // next source.
        if (Phone.Device.IsAndroid && AndroidId.Length > 0)
        {
            return "Androi:" + AndroidId;
        }

        if (DeviceId.Length > 0)
        {
            return "Device:" + DeviceId;
        }

        // Stored with its prefix on first use, so that later calls and runs return the same id.
        if (!Prefs.HasKey(PP_IDENTIFIER_KEY))
        {
            Prefs.SetString(PP_IDENTIFIER_KEY, "Random:" + Rng.NewGuid());
        }

        return Prefs.GetString(PP_IDENTIFIER_KEY);
    }

    public int GetOsVersion() => Phone.Device.IsAndroid ? GetAndroidAPIVersion() : Phone.Device.IsIos ? GetIosMajorVersion() : 0;

    public int GetAndroidAPIVersion() => OsVersion.AndroidApi(Phone.Device.OperatingSystem);

    public int GetIosMajorVersion() => OsVersion.IosMajor(Phone.Device.OperatingSystem);

    public float GetIosVersion()
    {
        Log.Write("sys info = " + Phone.Device.OperatingSystem);
        // Only the first two parts count: "iOS 16.4.1" gives 16.4, and "iOS 16" gives 16.
        float version = OsVersion.Ios(Phone.Device.OperatingSystem);
        Log.Write("--Ios version == " + version);
        return version;
    }

    /// <summary>
    /// Fills GoogleAdvId alone; OrigAdvertiserId and the checks built on it are unaffected. The
    /// dummy stands until the answer comes, and an answer without an id leaves the text empty.
    /// </summary>
    public void LoadAdvertisingId()
    {
        GoogleAdvId = DUMMY_ADV_ID;
        Phone.Device.RequestAdvertisingId(answer => GoogleAdvId = answer.Id ?? "");
    }

    void HandleAdvertisingIdentifierCallback(AdvertisingIdAnswer answer)
    {
        if (!string.IsNullOrEmpty(answer.Error))
        {
            QuibLog.Warn("Cannot retrieve advertiser id: " + answer.Error);
            OrigAdvertiserId = DUMMY_ADV_ID;
            return;
        }

        IsTrackingEnabled = answer.TrackingEnabled;

        // Left empty, it would keep the backend waiting for the whole run.
        OrigAdvertiserId = string.IsNullOrEmpty(answer.Id) ? DUMMY_ADV_ID : answer.Id;
    }
}
