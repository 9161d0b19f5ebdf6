/*
 * OnFirstFrame starts the ad units, subscribes to their events and loads the first video.
 * ShowRewardedVideo stores the caller's reward, OnRewarded only marks it as earned, and
 * OnVideoClosed pays it out and loads the next video. Interstitials load on the first request and
 * again after each close. AdvManager decides who is premium and holds the pause while an ad is
 * open.
 */
using Units = Fizzmoth.Game.Store.QuibGoogleAdUnitManager;

namespace Fizzmoth.Game.Store;

/// <summary>Keeps ads loaded for those who may see them, and pays for a watched video when it closes.</summary>
public sealed class QuibGoogleAdsManager : Component
{
    /// <summary>
    /// The reward of the latest request; a new request replaces it.
    /// </summary>
    Action? toReward;
    /// <summary>
    /// True between the network's word that the video was watched and its close.
    /// </summary>
    bool awardReward;

    public bool IsVideoLoaded => Units.IsRewardedVideoReady;

    static AdvManager Policy => AdvManager.Instance;

    public void CacheVideo()
    {
        QuibLog.Info("googleads CacheVideo : ");
        // Refuses while an ad is showing, so a load after a show has to wait for AdClosed.
        if (!Policy.IsPremiumUser() && !Policy.isAdShowing)
        {
            Units.LoadRewardedVideo();
        }
    }

    public void CacheInterstitial()
    {
        if (!Policy.IsPremiumUser())
        {
            Units.LoadInterstitialAd();
        }
    }

    public void ShowInterstitial()
    {
        if (Units.IsInterstitialReady)
        {
            Units.ShowInterstitialAd();
        }
        else
        {
            CacheInterstitial();
        }
    }

    public void ShowRewardedVideo(Action? toReward)
    {
        QuibLog.Info("googleads ShowRewardedVideo, ready: " + IsVideoLoaded);
        (awardReward, this.toReward) = (false, toReward);
        // Removed before it is added, so repeated requests leave one subscription and not several.
        Units.OnRewarded -= OnRewarded;
        Units.OnRewarded += OnRewarded;
        if (IsVideoLoaded)
        {
            Units.ShowRewardedVideo();
        }
        else
        {
            CacheVideo();
        }
    }

    protected override void OnFirstFrame()
    {
        // Comes first, since the unit manager ignores any load before it. The first load comes
        // last, when the handlers are in place.
        Units.Init();
        Units.OnInterstitialLoaded += () => QuibLog.Info("googleads interstitial loaded");
        Units.OnInterstitialFailedLoading += _ => QuibLog.Info("googleads interstitial failed to load");
        Units.OnInterstitialOpened += OnInterstitialOpened;
        Units.OnInterstitialClosed += OnInterstitialClosed;
        Units.SetRewardedVideoAdUnitID(QuibGoogleMobileAdsSettings.Instance.Android_RewardedVideoAdUnitId);
        Units.OnRewardedVideoLoaded += () => QuibLog.Info("googleads video loaded");
        Units.OnRewardedVideoAdFailedToLoad += _ => QuibLog.Info("googleads video failed to load");
        Units.OnRewardedVideoAdOpened += Policy.AdOpen;
        Units.OnRewardedVideoAdClosed += OnVideoClosed;
        CacheVideo();
    }

    static void OnInterstitialOpened()
    {
        QuibLog.Info("googleads interstitial opened");
        Policy.AdOpen();
        // Stamped at the opening rather than at the request, so an ad that never appeared does not
        // start the gap between ads.
        Policy.lastInterstitialShown = Time.Real;
    }

    void OnInterstitialClosed()
    {
        QuibLog.Info("googleads interstitial closed");
        Policy.AdClosed();
        // A shown interstitial is used up, so the next is fetched now to be at hand for a later
        // request.
        CacheInterstitial();
    }

    void OnRewarded(string type, int amount)
    {
        QuibLog.Info($"googleads rewarded: {amount} {type}");
        Units.OnRewarded -= OnRewarded;
        awardReward = true;
    }

    void OnVideoClosed()
    {
        // Time first: a reward flies to its counter only while the game runs.
        Policy.AdClosed();
        // A video closed early leaves awardReward false, so nothing is paid.
        if (awardReward && toReward is { } reward)
        {
            (awardReward, toReward) = (false, null);
            // Both fields are cleared before the reward runs, so another close cannot pay it
            // again.
            Log.Guard(reward);
        }

        CacheVideo();
    }
}
