/*
 * Offers gems on the map for watching a video and sees the offer through to the reward. OnClick
 * leads to ShowAd, either directly or by way of the pre-roll panel, which receives ShowAd as a
 * callback; ShowAd in turn hands RewardPlayer to AdvManager. The amount in gemsToAward is drawn
 * before it is shown and replaced only after it has been given.
 */
using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Store;

/// <summary>The map's offer of a few gems for a video. It shows only while there is a video to watch.</summary>
public sealed class RewardedVideoGiftButton : CancelAutoPlayButton
{
    const int HighestSpend = 250;

    public SceneObject? preRollParent;
    public QuibText coins = new();
    public bool preRollEnabled = true;
    public bool checkVisibility = true;

    RewardedVideoPreRoll? preRoll;
    int gemsToAward;

    /// <summary>
    /// The level must be above the limit, not equal to it, while a spend of exactly 250 still
    /// passes. The video is asked about last, only when the player qualifies.
    /// </summary>
    public bool CanShowRewardedVideo() =>
        UnlockManager.Instance.MaxLevelUnlocked > UnlockManager.REWARDED_VIDEO_BUTTON_LEVEL
        && LocalAnalytics.Instance.GetDollarsInAppPurchase() <= HighestSpend
        && AdvManager.Instance.HasRewardedVideo(cache: true);

    public override void OnClick()
    {
        base.OnClick();
        SideButton.ReportClick(Analytics.MapButtons.MAP_REWARDEDVIDEO_BUTTON, Firebase.ViewedNameValues.REWARDED_VIDEO);
        if (preRollEnabled && QuibSetting.Instance.userSetting.rewardedPreRoll)
        {
            ShowPreRoll();
        }
        else
        {
            ShowAd();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Subscribed for the button's whole life and not per enabling, since CheckVisibility may
        // deactivate it and a hidden button must still hear that a video has loaded.
        QuibGoogleAdUnitManager.OnRewardedVideoLoaded += CheckVisibility;
        QuibGoogleAdUnitManager.OnRewardedVideoAdClosed += CheckVisibility;
        RandomizeGems();
        CheckVisibility();
    }

    protected override void OnDestroy()
    {
        QuibGoogleAdUnitManager.OnRewardedVideoLoaded -= CheckVisibility;
        QuibGoogleAdUnitManager.OnRewardedVideoAdClosed -= CheckVisibility;
    }

    void RandomizeGems()
    {
        gemsToAward = QuibRandom.pickRandom(AppConfig.GoldGiftRewardedVideo);
        coins.Set($"{gemsToAward}");
    }

    void CheckVisibility()
    {
        // With the flag off, the owner's active state is left to others.
        if (checkVisibility)
        {
            Owner.Active = CanShowRewardedVideo();
        }
    }

    void ShowPreRoll()
    {
        // Spawned at the first need and reused for later clicks.
        preRoll ??= Templates.Spawn(RewardedVideoPreRoll.RewardedVideoPreRollContent, preRollParent).Require<RewardedVideoPreRoll>();
        preRoll.Show(ShowAd, RewardedVideoGiftType.Coin);
    }

    void ShowAd()
    {
        AdReport.Video("Map");
        AdvManager.Instance.ShowRewardedVideo(RewardPlayer);
    }

    void RewardPlayer()
    {
        // The callback can arrive after this button has gone; it then ends here without a gift.
        if (!this.Exists())
        {
            return;
        }

        Log.Write("-- Rewarding Player ---");
        // The panel may never have been spawned, or may be hidden from an earlier click, so only
        // an open one is closed.
        if (preRoll is { Owner.Active: true })
        {
            preRoll.content.Close();
        }

        GiftManager.Instance.GiveGift(new GiftManager.GiftReward(GiftManager.GiftType.GEMS, gemsToAward, ReasonLabel.RewardedVideo));
        // Must follow the gift: drawn earlier, the new amount would be paid instead of the one the
        // button showed.
        RandomizeGems();
    }
}
