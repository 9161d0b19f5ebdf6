/*
 * ShowAd is the entry: it asks CanShowAd, reports the place to analytics, and leaves the showing
 * to AdvManager. CanShowAd combines the downloaded config, the time since the last interstitial,
 * the player's spend, level and time played. It keeps no state of its own, so each answer reflects
 * the values at the time of the call.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Keeps interstitials away from new players, from those who pay, and from one another.</summary>
public sealed class AdvLocationManager : QuibSingleton<AdvLocationManager>
{
    /// <summary>
    /// In real seconds since the start, as Time.Real counts them.
    /// </summary>
    const float FIRST_AD_DELAY = 30;

    public int MaxLevel => UnlockManager.Instance.MaxLevelUnlocked;

    static ConfigDownloader.Config Config => ConfigDownloader.Instance.config;

    public int GetUnlockLevel(AdLocation location) => location switch
    {
        AdLocation.QUEST_COMPLETE => Config.SettingOrDefault.AdLevelQuest,
        AdLocation.SPIN_WHEEL => Config.SettingOrDefault.AdLevelSpinWheel,
        AdLocation.LOCAL_GIFT => Config.SettingOrDefault.AdLevelLocalGift,
        AdLocation.MAP_FORCE => Config.SettingOrDefault.AdLevelMap,
        AdLocation.MENU_SCREEN => Config.SettingOrDefault.AdLevelMenu,
        _ => Unknown("GetUnlockLevel: " + location),
    };

    public float GetUnlockTotalMinutes(AdLocation location) => location switch
    {
        AdLocation.QUEST_COMPLETE or AdLocation.SPIN_WHEEL or AdLocation.LOCAL_GIFT or AdLocation.MAP_FORCE => 30,
        AdLocation.MENU_SCREEN => 60,
        _ => Unknown("GetUnlockTotalMinutes: " + location),
    };

    /// <summary>
    /// Has no side effects but the log, so a screen may ask without showing anything.
    /// </summary>
    public bool CanShowAd(AdLocation location)
    {
        if (Config.setting is not { } setting)
        {
            QuibLog.Error("Setting is null: " + Config);
            return false;
        }

        // This gap holds for all locations together. With a gap of 60, an ad opened 45 seconds ago
        // blocks the next one wherever it is asked for.
        if (AdvManager.Instance.GetLastAdShownDeltaSec() < setting.MinGapAdLocation)
        {
            return false;
        }

        // Amazon Underground looks at one level for all locations. Elsewhere all four conditions
        // must hold: at MENU_SCREEN, a player with 59 minutes played gets no ad, whatever the
        // level.
        return QuibLibSetting.IsAmazonUnderground()
            ? MaxLevel >= setting.AdLevelUnderground
            : Time.Real >= FIRST_AD_DELAY
                && AdvManager.Instance.GetPremimumFactor() == 0
                && MaxLevel >= GetUnlockLevel(location)
                && LocalAnalytics.Instance.GetTotalTimePlayed() >= GetUnlockTotalMinutes(location);
    }

    /// <summary>True when an interstitial was asked for, which does not mean that one was at hand.</summary>
    public bool ShowAd(AdLocation location, float delay = 0)
    {
        if (!CanShowAd(location))
        {
            return false;
        }

        AdReport.Interstitial(location.ToString());
        AdvManager.Instance.ShowInterstitial(delay);
        return true;
    }

    /// <summary>
    /// Serves both switches, since an int widens to the float of the minutes.
    /// </summary>
    static int Unknown(string complaint)
    {
        QuibLog.Error(complaint);
        return 0;
    }
}
