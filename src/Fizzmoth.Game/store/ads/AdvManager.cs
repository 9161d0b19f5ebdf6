namespace Fizzmoth.Game.Store;

/// <summary>What every screen asks about ads: who may see them, whether a video is at hand, and the pause while one shows.</summary>
public sealed class AdvManager : QuibSingleton<AdvManager>
{
    QuibGoogleAdsManager? quibGoogleAds;

    /// <summary>In real seconds since the start.</summary>
    public float lastInterstitialShown { get; set; } = -100;

    public bool isAdShowing { get; private set; }

    /// <summary>The player's spend as the backend knows it.</summary>
    public float GlobalTierValue =>
        QuibasAPIUserDeviceManager.HasInstance ? QuibasAPIUserDeviceManager.Instance.lastFetchPurchases?.TierValue ?? 0 : 0;

    static long LocalSpend => LocalAnalytics.Instance.GetDollarsInAppPurchase();

    public static float PremiumFactor(long localSpend, float globalSpend) => (localSpend, globalSpend) switch
    {
        ( >= 10, _) => 1,
        (_, >= 40) => 0.9f,
        ( >= 5, _) or (_, >= 25) => 0.5f,
        ( >= 1, _) or (_, >= 5) => 0.2f,
        (_, >= 1) => 0.1f,
        _ => 0,
    };

    public void Initialize() => quibGoogleAds ??= Owner.Add(new QuibGoogleAdsManager());

    /// <summary>How much the player has paid, from 0 to 1.</summary>
    public float GetPremimumFactor() => QuibLibSetting.IsAmazonUnderground() ? 0 : PremiumFactor(LocalSpend, GlobalTierValue);

    public bool IsPremiumUser() => GetPremimumFactor() >= 1;

    /// <summary>Whether this player sees interstitials at all.</summary>
    public bool CanShowAds() => LocalSpend < 1 && CanShowAdsToPredictedBuyer();

    public bool CanShowAdsToPredictedBuyer() =>
        !QuibFireConfig.PREDICTED_BUY || !QuibFireConfig.WILL_BUY_STRATEGY.HasFlag(QuibFireConfig.WillBuyStrategy.NoAds);

    public float GetLastAdShownDeltaSec() => Time.Real - lastInterstitialShown;

    public void ShowInterstitial(float delay) => Tween.After(Owner, delay, ShowInterstitial).RealTime();

    /// <summary>With none loaded this only loads one, so the first request of a run shows nothing.</summary>
    public void ShowInterstitial()
    {
        if (!IsPremiumUser() && CanShowAds())
        {
            quibGoogleAds?.ShowInterstitial();
        }
    }

    /// <param name="cache">Starts loading a video if there is none.</param>
    public bool HasRewardedVideo(bool cache)
    {
        var isLoaded = quibGoogleAds is { IsVideoLoaded: true };
        if (!isLoaded && cache)
        {
            quibGoogleAds?.CacheVideo();
        }

        return isLoaded;
    }

    /// <param name="rewardPlayer">Runs once when a watched video has closed, and never otherwise.</param>
    public void ShowRewardedVideo(Action? rewardPlayer)
    {
        QuibLog.Info("--ShowRewardedVideo--:");
        if (HasRewardedVideo(cache: true))
        {
            quibGoogleAds!.ShowRewardedVideo(rewardPlayer);
        }
    }

    public void AdOpen()
    {
        Log.Write("-- AdvManager. Ad Open ---");
        if (!isAdShowing)
        {
            BgMusicManager.Instance.Mute();
            TimeScalor.Instance.StopTime();
            isAdShowing = true;
        }
    }

    public void AdClosed()
    {
        Log.Write("-- AdvManager. Ad Closed ---");
        if (isAdShowing)
        {
            BgMusicManager.Instance.UnMute();
            TimeScalor.Instance.StartTime();
            isAdShowing = false;
        }
    }
}
