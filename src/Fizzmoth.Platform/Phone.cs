/*
 * Holds one settable slot per platform service, shared by the whole program. The slots start as
 * null in spite of their non-nullable types, so using a service before the host has installed it
 * throws a NullReferenceException.
 */
namespace Fizzmoth.Platform;

/// <summary>The phone's services, which the host installs before the game starts. They answer on the main thread, on a later step.</summary>
public static class Phone
{
    public static IDevice Device { get; set; } = null!;

    public static IApplication App { get; set; } = null!;

    /// <summary>
    /// Gives the device's time until IsSynchronized turns true; Initialize only starts that.
    /// </summary>
    public static ITrustedClock Clock { get; set; } = null!;

    public static IReachability Reachability { get; set; } = null!;

    public static ILinks Links { get; set; } = null!;

    public static INativeDialogs Dialogs { get; set; } = null!;

    public static IClipboard Clipboard { get; set; } = null!;

    public static ISocialNetwork Social { get; set; } = null!;

    public static IGameServices GameServices { get; set; } = null!;

    public static ISharePlugin SharePlugin { get; set; } = null!;

    public static IShareKit ShareKit { get; set; } = null!;

    public static IStoreReviews Reviews { get; set; } = null!;

    public static IEventTracker Tracker { get; set; } = null!;

    public static IServiceSuite ServiceSuite { get; set; } = null!;

    public static IAppAnalytics Analytics { get; set; } = null!;

    public static ICrashReports CrashReports { get; set; } = null!;

    public static IRemoteConfig RemoteConfig { get; set; } = null!;

    public static ICloud Cloud { get; set; } = null!;

    public static IPushMessaging Push { get; set; } = null!;

    /// <summary>
    /// The first listener receives the link that started the game, so it must be ready to handle it
    /// when it subscribes.
    /// </summary>
    public static IDeepLinks DeepLinks { get; set; } = null!;

    /// <summary>
    /// Android only; NotificationCentre is the iOS counterpart.
    /// </summary>
    public static INotificationPlugin NotificationPlugin { get; set; } = null!;

    public static INotificationCentre NotificationCentre { get; set; } = null!;

    public static IStoreClient Store { get; set; } = null!;

    public static IAmazonIapService AmazonIap { get; set; } = null!;

    /// <summary>
    /// Ad events may come on any thread, so handlers cannot count on the main one.
    /// </summary>
    public static IMobileAds Ads { get; set; } = null!;
}
