/*
 * Answers store questions from one settings object, loaded on first use and kept in memory. The
 * setters change that object only and store nothing.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Which store this build is made for.</summary>
public sealed class QuibLibSetting
{
    public AndroidPlatform androidPlatform;
    public bool isAmazonUnderground;

    public static QuibLibSetting Instance => field ??= SettingsFile.Load<QuibLibSetting>("QuibLibSetting");

    public static bool IsAmazon() => Instance.androidPlatform == AndroidPlatform.AMAZON;

    public static bool IsAmazonUnderground() => IsAmazon() && Instance.isAmazonUnderground;

    /// <summary>
    /// The setting alone can say Amazon on any device; the runtime variants also require that the
    /// device is running Android.
    /// </summary>
    public static bool IsAmazonRuntime() => Phone.Device.IsAndroid && IsAmazon();

    public static bool IsAmazonUndergroundRuntime() => Phone.Device.IsAndroid && IsAmazonUnderground();

    public static AndroidPlatform getAndroidPlatform() => Instance.androidPlatform;

    public static void setAndroidPlatform(AndroidPlatform platform) => Instance.androidPlatform = platform;

    public static void setAmazonUnderground(bool underground) => Instance.isAmazonUnderground = underground;
}
