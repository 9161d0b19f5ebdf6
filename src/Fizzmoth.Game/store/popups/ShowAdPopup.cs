/*
 * Runs the queue of a map visit as a sequence that starts on the first frame and stops when the
 * scene is disabled. Queue waits for the loading screen, tries a forced advertisement, awards
 * gifts, and then shows what the new level calls for. Only when that and the admin gift yield
 * nothing may MapOffers make an offer. Gates and boxes hand in their opening through
 * SetUnlockingFunction beforehand, and the queue calls it at its turn. The level indicator may
 * move once the queue is through and no opening is under way.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Decides, once for each visit to the map, what the player sees before playing on.</summary>
public class ShowAdPopup : QuibSingletonScene<ShowAdPopup>
{
    /// <summary>Seconds of play in this run before the first offer.</summary>
    public float FIRST_POPUP_DELAY = 10f;

    public float MIN_POPUP_GAP = 60f;

    /// <summary>The buttons that the two map tutorials point at.</summary>
    public LocalGiftUI localGiftUI = null!;
    public QuibButtonInteractable? spinWheelButton;

    /// <summary>
    /// Holds one opening at a time: a later call of SetUnlockingFunction replaces it. Running it
    /// does not clear it.
    /// </summary>
    Action? unlockingFunction;
    /// <summary>
    /// Set at the end of the queue, even if nothing was shown.
    /// </summary>
    bool popupShowed;
    bool isUnlockGateOrAchievement;

    /// <summary>The tutorial dialog on screen.</summary>
    public QuibDialogUI? DialogUI { get; private set; }

    static int HighestLevel => UnlockManager.Instance.MaxLevelUnlocked;

    /// <summary>Stores a gate's or a box's opening for the queue, and answers what the opening calls when it is over.</summary>
    public Action SetUnlockingFunction(Action unlockFunc)
    {
        // The caller must invoke the returned action when its opening ends, or scrolling stays off
        // and the level indicator stays put.
        unlockingFunction = unlockFunc;
        return OnUnlockingComplete;
    }

    /// <summary>
    /// Answers false if no opening was handed in, which lets ShowLevelSpecificPopups go on to the
    /// rating.
    /// </summary>
    public bool CallUnlockingFunction()
    {
        if (unlockingFunction is null)
        {
            return false;
        }

        // Set before the call, because an opening that ends at once runs OnUnlockingComplete
        // inside it.
        isUnlockGateOrAchievement = true;
        TouchScroller.Enabled = false;
        unlockingFunction();
        return true;
    }

    public void OnUnlockingComplete()
    {
        TouchScroller.Enabled = true;
        isUnlockGateOrAchievement = false;
    }

    public bool CanMoveLevelIndicator() => popupShowed && !isUnlockGateOrAchievement;

    /// <summary>Shows the first thing that the newly unlocked level calls for, and answers whether there was one.</summary>
    public bool ShowLevelSpecificPopups()
    {
        var level = LevelSelectController.NewUnlockedLevel;
        // The first true ends the chain, so the order is the priority and later steps are not even
        // tried. The opening without a box is tried when the highest level is the first of a
        // world: with a world of 20 levels, 21 gives 20 % 20 = 0.
        return ShowTutorial(level)
            || OfferWelcomePack(level)
            || ShowAllLevelsComplete()
            || AnnounceUnlock(level)
            || OpenRewardBox(level)
            || ((HighestLevel - 1) % UnlockManager.WORLD_SIZE == 0 && CallUnlockingFunction())
            || PromptForRating();
    }

    public void LocalGiftTutorial()
    {
        PlayGiftManager.Instance.MarkReady();
        DialogUI = ShowTutorialDialog(ID_COLLECT_GIFT, ID_TREASURE, SpriteLoader.Instance.mapIcon.localGift, true);
        // The overlay button runs the gift button's own handler, so the tutorial takes the same
        // path as a normal click.
        DialogUI.ShowOverlayButton(localGiftUI.Transform, localGiftUI.ButtonClicked);
    }

    public void SpinWheelTutorial()
    {
        // The wheel's button is optional; without it there is nothing to point at.
        if (!spinWheelButton.Exists())
        {
            return;
        }

        DialogUI = ShowTutorialDialog(ID_COLLECT_SPINWHEEL, ID_MAGIC_WHEEL, SpriteLoader.Instance.mapIcon.spinWheel, false);
        DialogUI.ShowOverlayButton(spinWheelButton.Transform, spinWheelButton.FireClick);
    }

    protected override void OnFirstFrame() => Run(Queue());

    protected override void OnDisable() => StopSequences();

    static QuibDialogUI ShowTutorialDialog(Localization.rowIds text, Localization.rowIds title, Sprite icon, bool bare) =>
        QuibDialog.Instance.Show(TextStrings.Get(text), TextStrings.Get(title), showClose: false, icon: icon, isMapButtonTutorial: bare);

    static bool OfferWelcomePack(int level)
    {
        // The new level must also be the highest, so replaying an earlier level does not bring the
        // offer back.
        if (level != HighestLevel || !UnlockManager.WELCOME_PACK_LEVEL.Contains(level)
            || SeasonalPackManager.Instance.IsPackPurchased(SeasonalPackManager.PackType.WELCOME))
        {
            return false;
        }

        BuyDialog.Instance.BuyItem("WelcomePack", source: MapOffers.Source);
        return true;
    }

    static bool ShowAllLevelsComplete()
    {
        if (HighestLevel < LevelSelectController.MAXLEVEL || !LevelSelectController.NeedShowLevelsComplete)
        {
            return false;
        }

        // Cleared as the dialog is shown, so that the next visit does not repeat it.
        LevelSelectController.NeedShowLevelsComplete = false;
        ComingSoonButton.ShowComingSoonDialog();
        return true;
    }

    static bool AnnounceUnlock(int level)
    {
        var unlocks = UnlockManager.Instance;
        // One unlock is announced at most; if a level brings both an animal and a boost, the
        // animal wins.
        return Announce(unlocks.ToUnlockAnimal(level), UnlockUI.Instance.UnlockAnimal)
            || Announce(unlocks.ToUnlockBoost(level), UnlockUI.Instance.UnlockBoost)
            || Announce(unlocks.ToUnlockBabyBirdTheme(level), UnlockUI.Instance.UnlockBabyBirdTheme)
            || Announce(unlocks.ToUnlockCharacterTheme(level), UnlockUI.Instance.UnlockCharacterTheme)
            || Announce(unlocks.ToUnlockDragonTheme(level), UnlockUI.Instance.UnlockDragonTheme);
    }

    static bool Announce<T>(T item, Action<T, QuibPivot, bool> show)
        where T : struct, Enum
    {
        // The enum's zero value is taken to mean that the level unlocks nothing.
        if (item.Equals(default(T)))
        {
            return false;
        }

        show(item, QuibPivot.Middle, false);
        return true;
    }

    static bool PromptForRating()
    {
        var rating = RatePrompter.Instance;
        // Needs a connection and one of two reasons: the prompter's own rule, or a listed level
        // for a player who has rated no version. The list is checked against the current level,
        // not the newly unlocked one.
        var isDue = QuibReachability.Instance.IsReachable
            && (rating.ShouldPrompt() || (!rating.RatedAnyVersion && UnlockManager.RATE_LEVELS.Contains(GlobalData.GetCurrentLevel())));
        if (isDue)
        {
            RateDialog.Instance.Prompt();
        }

        return isDue;
    }

    IEnumerator<Wait> Queue()
    {
        yield return Wait.Until(QuibLoading.Instance.IsSnowFlakeHidden);
        yield return Wait.Seconds(0.1f);

        // The answer is kept for MapOffers, so that a forced advertisement is not followed by an
        // interstitial in the same visit.
        var advertisementShown = AdvLocationManager.Instance.ShowAd(AdLocation.MAP_FORCE);

        GiftUI.Instance.AwardPendingGifts();
        // Waits for the awarding to end, so that no popup opens over a gift.
        yield return Wait.Until(GiftUI.Instance.IsNotAwardingGift);

        // The order matters, since the first two conditions act as well as answer: the admin gift
        // is tried only if the level showed nothing, and the limits on offers come after both.
        if (!ShowLevelSpecificPopups()
            && !AdminGiftChecker.Instance.AwardGiftIfAny()
            && HighestLevel >= UnlockManager.ShowAdMapPopup
            && LocalAnalytics.Instance.GetSessionPlayTimeInSeconds() > FIRST_POPUP_DELAY
            && MapOffers.CheckDeltaTime(MapOffers.anyPopupKey, MIN_POPUP_GAP))
        {
            MapOffers.ShowPopup(advertisementShown);
        }

        popupShowed = true;
    }

    bool ShowTutorial(int level)
    {
        Action? tutorial = level switch
        {
            UnlockManager.LocalGiftUnlockLevel => LocalGiftTutorial,
            UnlockManager.SpinWheelUnlockLevel => SpinWheelTutorial,
            _ => null,
        };
        // NewLevelRewardRecieved is set below once a tutorial has run, and keeps it from running
        // again for the same level while it stays set.
        if (tutorial is null || level != HighestLevel || LevelSelectController.NewLevelRewardRecieved)
        {
            return false;
        }

        tutorial();
        // Turned off so that the play dialog is not called for on top of the tutorial.
        LevelSelectController.NeedShowPlayDialog = false;
        LevelSelectController.NewLevelRewardRecieved = true;
        return true;
    }

    bool OpenRewardBox(int level)
    {
        var boxes = QuibMapAchievementManager.Instance;
        // Both the highest and the new level must come right after an achievement level: if 10 is
        // one, both must be such as 11.
        if (!boxes.IsAchievementLevel(HighestLevel - 1) || !boxes.IsAchievementLevel(level - 1) || LevelSelectController.NewLevelRewardRecieved)
        {
            return false;
        }

        CallUnlockingFunction();
        return true;
    }
}
