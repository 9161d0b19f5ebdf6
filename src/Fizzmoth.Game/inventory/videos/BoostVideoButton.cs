/*
 * Carries a tap on a boost offer through to its reward: OnClick goes straight to Watch or by way
 * of the pre-roll panel, and Watch closes the button, reports the event and asks for the video
 * with the subclass's Reward as callback. Subclasses decide in CheckVisibility whether the offer
 * stands, and that runs again when a video loads or closes while the button is enabled.
 */
using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Inventory;

/// <summary>What the two buttons that trade a video for a surprise boost share: the offer, the pre-roll panel and the watching.</summary>
public abstract class BoostVideoButton : QuibButtonInteractable
{
    public TweenMe contentTweenMe = null!;

    RewardedVideoPreRoll? preRoll;

    /// <summary>The offer itself switches the button on and off.</summary>
    protected BoostVideoButton() => stopInteractableToggle = true;

    protected abstract RewardedVideoGiftType videoButtonType { get; }

    protected abstract string EventLabel { get; }

    protected abstract bool WantsPreRoll { get; }

    public override void OnClick()
    {
        base.OnClick();
        if (!WantsPreRoll)
        {
            Watch();
            return;
        }

        // The panel is spawned on the first tap that needs it and used again after that.
        preRoll ??= Templates.Spawn(RewardedVideoPreRoll.RewardedVideoPreRollContent).Require<RewardedVideoPreRoll>();
        preRoll.Show(Watch, videoButtonType);
    }

    /// <summary>
    /// Needs the given level, purchases that do not exceed the limit, and a video ready to play.
    /// </summary>
    protected static bool IsOffered(int fromLevel) =>
        UnlockManager.Instance.MaxLevelUnlocked >= fromLevel
        && LocalAnalytics.Instance.GetDollarsInAppPurchase() <= AppConfig.BOOSTER_REW_VIDEO_MAX_PURCHASE_AMOUNT
        && AdvManager.Instance.HasRewardedVideo(false);

    /// <summary>The reward when no boost on offer could be used.</summary>
    protected static void GiveGems(Vector2? from) =>
        GiftManager.Instance.AddGems(QuibRandom.pickRandom(AppConfig.GoldGiftRewardedVideo), ReasonLabel.RewardedVideo, from);

    protected abstract void CheckVisibility();

    protected abstract void Reward();

    protected void EnableButton()
    {
        // Undoes both ways of hiding the offer, the inactive object and the closed content.
        Owner.Active = true;
        IsInteractable = true;
        contentTweenMe.Show();
    }

    protected void DisableButton(Action? then = null)
    {
        IsInteractable = false;
        contentTweenMe.Close(then);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        QuibGoogleAdUnitManager.OnRewardedVideoLoaded += CheckVisibility;
        QuibGoogleAdUnitManager.OnRewardedVideoAdClosed += CheckVisibility;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // These events belong to the class, so a handler left behind would keep a disabled button
        // reacting and in memory.
        QuibGoogleAdUnitManager.OnRewardedVideoLoaded -= CheckVisibility;
        QuibGoogleAdUnitManager.OnRewardedVideoAdClosed -= CheckVisibility;
    }

    void Watch()
    {
        DisableButton();
        QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Ads.CATEGORY, Analytics.Ads.VIDEO, EventLabel, 1);
        AdvManager.Instance.ShowRewardedVideo(Reward);
    }
}
