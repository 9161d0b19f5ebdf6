/*
 * Runs the continue offer from its showing to one of three answers: buy with gems, watch a video,
 * or decline. ShowUI sets the price, opens the dialog and starts the countdown, which declines
 * when it runs out. Both ways of accepting end in the controller's GameContinued, while declining
 * ends in GameOverAfterContinue. In an endless run no balls are given and nothing is reported to
 * LevelPlayMonitor. LevelStarted should run before a level's first offer, since it sets the step
 * that the price is read from.
 */
using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Play;

/// <summary>The offer to play on after the last ball, for gems or for a video, against a countdown.</summary>
public sealed class ContinueUI : Component
{
    const float CONTINUE_TIME = 9;
    const int BoughtBalls = 9;
    const int MostDollarsForVideo = 50;

    public CountdownTimer timer = null!;
    public QuibText costText = null!;
    public QuibText title = null!;
    public QuibText description = null!;
    public QuibText videoBubbleText = null!;
    public PlaneTweener myTweener = null!;
    public QuibAudioSource audioSource = null!;
    public TweenMe rewardedAd = null!;

    int continueCounter;
    int videoContinueCounter;
    int continuePrice;
    int videoBubbles;

    /// <summary>An offer takes one answer: the dialog is still there to be pressed while it closes.</summary>
    bool isOfferOpen;

    static GameplayController controller => GameplayController.Instance;
    static bool IsEndless => GameplayController.CurrentGameType == GameType.Infinte;

    public void LevelStarted()
    {
        // Later levels start further up the price list: level 350 is above 100 and 300, so its
        // first offer is at step 2. Each purchase outside an endless run then moves one step on,
        // up to the last price.
        continueCounter = GameplayController.CurrentGameType == GameType.Normal ? ContinuePricing.FirstStep(GlobalData.GetCurrentLevel()) : 0;
    }

    public void ShowUI(bool enabled)
    {
        // Set before anything else, because CheckVisibility refuses to show the video button while
        // the offer is closed.
        isOfferOpen = enabled;
        rewardedAd.Owner.Active = false;
        if (!enabled)
        {
            Owner.Active = false;
            return;
        }

        // Must come before the report below, which sends the price worked out here.
        SetStyle();
        if (!IsEndless)
        {
            LevelPlayMonitor.Instance.ContinueShown(continuePrice);
        }

        Owner.Active = true;
        audioSource.Play();
        timer.StartTimer(CONTINUE_TIME, ClosePressed);
        // An endless run offers the video at once, not after the opening tween. The later
        // CheckVisibility does nothing if the button is already up.
        if (IsEndless)
        {
            CheckVisibility();
        }

        myTweener.Show(CheckVisibility);
    }

    public void ContinuePressed()
    {
        if (!isOfferOpen)
        {
            return;
        }

        audioSource.Stop();
        // Stopped before the gems are checked, so that the countdown can't decline the offer while
        // the shop is open. With too few gems the offer stays open, and the button can be pressed
        // again.
        timer.Stop();
        if (!ItemManager.Instance.TrySpendGems(continuePrice, ReasonLabel.ContinueBuy))
        {
            PopupCanvas.Instance.Show(PopupCanvas.PopupType.DIAMOND_SHOP, "Continue", QuibPivot.None);
            return;
        }

        if (!IsEndless)
        {
            AddBalls(BoughtBalls);
            continueCounter = ContinuePricing.NextStep(continueCounter);
            LevelPlayMonitor.Instance.ContinuePurchased(continuePrice);
        }

        controller.GameContinued();
    }

    public void RewardedVideoPressed()
    {
        if (!isOfferOpen)
        {
            return;
        }

        // The offer itself stays open during the video, or OnVideoWatched would refuse the reward.
        // When the ad closes, CheckVisibility runs and may bring the button back if no reward was
        // earned.
        HideVideoOffer();
        audioSource.Stop();
        timer.Stop();
        QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Ads.CATEGORY, Analytics.Ads.VIDEO, IsEndless ? "LoomvaleContinue" : "Continue", 1);
        AdvManager.Instance.ShowRewardedVideo(OnVideoWatched);
    }

    public void ClosePressed()
    {
        if (!isOfferOpen)
        {
            return;
        }

        // Closed first, so that a press during the closing tween, or a late video reward, finds no
        // offer to answer.
        isOfferOpen = false;
        timer.Stop();
        if (!IsEndless)
        {
            LevelPlayMonitor.Instance.ContinueDeclined(continuePrice);
        }

        myTweener.Close(() =>
        {
            audioSource.Stop();
            controller.GameOverAfterContinue();
        });
        HideVideoOffer();
    }

    protected override void OnEnable()
    {
        // These events are static and outlive the dialog, so OnDisable has to remove both
        // handlers, or a hidden offer would go on being called.
        QuibGoogleAdUnitManager.OnRewardedVideoLoaded += CheckVisibility;
        QuibGoogleAdUnitManager.OnRewardedVideoAdClosed += CheckVisibility;
    }

    protected override void OnDisable()
    {
        QuibGoogleAdUnitManager.OnRewardedVideoLoaded -= CheckVisibility;
        QuibGoogleAdUnitManager.OnRewardedVideoAdClosed -= CheckVisibility;
    }

    static void AddBalls(int count)
    {
        controller.AddMoreBall(count, true);
        QuibToast.Instance.Show(TextStrings.GetFmt(ID_ADDED_BALLS, count), 4);
    }

    void SetStyle()
    {
        // Drawn once per showing and kept, so that the number on the button is the number
        // OnVideoWatched gives.
        videoBubbles = QuibRandom.pickRandom(AppConfig.CONTINUE_REWARDED_VIDEO_BALLS);
        continuePrice = ContinuePricing.Price(continueCounter, AppConfig.ConfigAdjustFactor);
        title.Set(TextStrings.Get(IsEndless ? ID_LOOMVALE_CONTINUE_TITLE_1 : ID_CONTINUE_TITLE));
        description.Set(IsEndless ? TextStrings.Get(ID_LOOMVALE_CONTINUE) : TextStrings.GetFmt(ID_CONTINUE_DESCRIPTION, BoughtBalls));
        costText.Set(QuibStringLib.getNumberString(continuePrice, true));
        videoBubbleText.Set(IsEndless ? TextStrings.Get(ID_FREE) : "+" + videoBubbles);
    }

    bool CanShowRewardedVideo()
    {
        var videoIsReady = AdvManager.Instance.HasRewardedVideo(true);
        // One watched video uses up this way of continuing, in either kind of game.
        if (!videoIsReady || videoContinueCounter > 0)
        {
            return false;
        }

        // An endless run skips both limits. Otherwise the level must be high enough and the player
        // must have spent no more than the limit: 50 still qualifies, 51 does not.
        return IsEndless || (GlobalData.GetCurrentLevel() >= UnlockManager.CONTINUE_REWARDED_VIDEO
            && LocalAnalytics.Instance.GetDollarsInAppPurchase() <= MostDollarsForVideo);
    }

    void CheckVisibility()
    {
        if (isOfferOpen && !rewardedAd.Owner.Active && CanShowRewardedVideo())
        {
            rewardedAd.Show(null);
        }
    }

    void HideVideoOffer()
    {
        if (IsEndless)
        {
            rewardedAd.Owner.Active = false;
        }
        else if (rewardedAd.Owner.Active)
        {
            rewardedAd.CloseDisable();
        }
    }

    void OnVideoWatched()
    {
        // The reward arrives some time after the press, when the dialog may have been destroyed or
        // the offer closed.
        if (!this.Exists() || !isOfferOpen)
        {
            return;
        }

        videoContinueCounter++;
        if (!IsEndless)
        {
            AddBalls(videoBubbles);
            LevelPlayMonitor.Instance.ContinuedByVideo(videoBubbles);
        }

        controller.GameContinued();
    }
}
