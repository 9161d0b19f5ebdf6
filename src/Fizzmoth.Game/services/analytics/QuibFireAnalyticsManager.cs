/*
 * Initialize subscribes to the connection, language and login events, each of which leads to
 * SetFirebaseUserProperties, and starts a wait for the advertising id that ends in the same call.
 * That method sets automatic collection first and then offers the properties to Set, which passes
 * on just those that have changed. AppIsQuiting undoes the subscriptions and stops the wait.
 */
using System.Globalization;
using static Fizzmoth.Game.Foundation.Constants.Firebase.UserProperties;

namespace Fizzmoth.Game.Services;

/// <summary>Keeps the player's user properties up to date, and logs app-open and login events.</summary>
public sealed class QuibFireAnalyticsManager : QuibSingleton<QuibFireAnalyticsManager>
{
    readonly Dictionary<string, string> lastSet = [];
    Sequence? waiting;
    bool oneTimeSend;

    public static bool IsTester() => ConfigDownloader.HasInstance && ConfigDownloader.Instance.config.IsTester;

    /// <summary>
    /// An empty value never replaces a known one, and case is ignored: after "EN", "en" is not
    /// sent.
    /// </summary>
    public static bool NeedUpdate(string? old, string? value) =>
        !string.IsNullOrEmpty(value) && !value.Equals(old, StringComparison.OrdinalIgnoreCase);

    public void Initialize()
    {
        // Run first so that a second Initialize neither subscribes twice nor leaves the earlier
        // wait going; removing a handler that is not there does nothing.
        AppIsQuiting();
        Quibas.OnConnected += SetFirebaseUserProperties;
        QuibGameServiceManager.OnPlayerConnected += SetFirebaseUserProperties;
        TextStrings.LanguageChanged += SetFirebaseUserProperties;
        FacebookManager.OnLogin += OnFbLogin;
        waiting = Run(SetPropertiesOnceIdentified());
    }

    public void OnFbLogin()
    {
        QuibFirebaseAnalytics.Log("login");
        SetFirebaseUserProperties();
    }

    public void SetTester() => QuibFirebaseAnalytics.SetAutoCollection(!IsTester());

    public void SetFirebaseUserProperties()
    {
        SetTester();
        Set(ADVERTISTING_ID, QuibIdentifiers.Instance.QuibAdvertiserId);
        Set(DEVICE_ID, QuibIdentifiers.Instance.DeviceId);
        // A service that is not up yet gives null, which Set drops, so the property waits for a
        // later call.
        Set(QUIBAS_ID, Quibas.HasInstance ? Quibas.Instance.UserId : null);
        Set(GAME_SERVICE_ID, QuibGameServiceManager.HasInstance ? QuibGameServiceManager.Instance.PlayerId : null);
        Set(FB_ID, Phone.Social.User?.Id);
        Set(GAME_LANGUAGE, TextStrings.HasInstance ? TextStrings.Instance.LanguageValue : null);
        Set(APP_VERSION, Phone.App.Version);
        Set(BUILD_TIME, Phone.App.BuildTimeUtc.ToString("o"));
        Set(BUILD_VERSION, Phone.App.BuildNumber);
        if (!oneTimeSend)
        {
            oneTimeSend = true;
            Set(SCREEN_RESOLUTION, $"{Screen.Width}x{Screen.Height}");
            // Invariant culture keeps the decimal point whatever the device language: a screen
            // 1080 wide and 1920 high gives "1.78".
            Set(ASPECT_RATIO, ((float)Screen.Height / Screen.Width).ToString("F2", CultureInfo.InvariantCulture));
        }
    }

    protected override void RefreshPause() => QuibFirebaseAnalytics.Log("app_open");

    protected override void AppIsQuiting()
    {
        Quibas.OnConnected -= SetFirebaseUserProperties;
        QuibGameServiceManager.OnPlayerConnected -= SetFirebaseUserProperties;
        TextStrings.LanguageChanged -= SetFirebaseUserProperties;
        FacebookManager.OnLogin -= OnFbLogin;
        waiting?.Stop();
    }

    IEnumerator<Wait> SetPropertiesOnceIdentified()
    {
        yield return QuibIdentifiers.Instance.WaitForAdvId();
        SetFirebaseUserProperties();
    }

    void Set(string property, string? value)
    {
        if (NeedUpdate(lastSet.GetValueOrDefault(property), value))
        {
            QuibFirebaseAnalytics.SetUserProperty(property, lastSet[property] = value!);
        }
    }
}
