/*
 * Instance loads the settings file once, on first use, and keeps the result for the run.
 * QuibGoogleAdUnitManager reads the app and unit ids when it starts, but the devices, the child
 * tag and the keywords at each ad request.
 */
namespace Fizzmoth.Game.Store;

/// <summary>The ids that the ad network issued for this game. The Android ones serve every platform.</summary>
public sealed class QuibGoogleMobileAdsSettings
{
    public string Android_AppId = "";
    public string Android_BannersUnitId = "";
    public string Android_InterstisialsUnitId = "";
    public string Android_RewardedVideoAdUnitId = "";
    public bool TagForChildDirectedTreatment;
    public List<AdTestDevice> testDevices = [];
    public List<string> DefaultKeywords = [];

    /// <summary>
    /// The object is shared, so a change made through it is seen by all its readers.
    /// </summary>
    public static QuibGoogleMobileAdsSettings Instance =>
        field ??= SettingsFile.LoadOrEmpty<QuibGoogleMobileAdsSettings>("QuibGoogleMobileAdSettings");

    public string GetAppID() => Android_AppId;

    public string GetBannerID() => Android_BannersUnitId;

    public string GetInterstitialID() => Android_InterstisialsUnitId;

    public string GetRewardedVideoID() => Android_RewardedVideoAdUnitId;

    /// <summary>
    /// Changes the list in memory only; the next ad request carries it.
    /// </summary>
    public void AddDevice(AdTestDevice device) => testDevices.Add(device);

    public void RemoveDevice(AdTestDevice device) => testDevices.Remove(device);
}
