/*
 * Runs the dialog from its opening to the loading of the level. Show fills it in, and PlayGame
 * locks it with isStarting and runs StartLevel. Without a life, that opens the shop and unlocks
 * the dialog; otherwise it spends one and sends off a life icon, whose arrival starts LoadLevel. A
 * watched video joins the same path through PlayGame, after its boost has been awarded.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The dialog on the map before a level: shows its record, offers boosts, and starts it for a life.</summary>
public sealed class PreLevelPopUp : Component
{
    public PlaneTweener tween = null!;
    public SceneObject highscoreObj = null!;
    public SceneObject[] highestStars = [];
    public SceneObject pfxHeartPlaced = null!;
    public SceneObject playButtonLayover = null!;
    public Label highscoreTxt = null!;
    public QuibText levelTxt = null!;
    public Template lifeSpawnerIcon = null!;
    public SceneObject lifeSpawnerIconParent = null!;
    public Animator toPlayClick = null!;
    public Image HeartImage = null!;
    public Button CloseButton = null!;

    /// <summary>With <see cref="images"/>, the parts of a gift box that offers <see cref="RewardedBoost"/>.</summary>
    public Animator? giftBox;
    public Drawable[] images = [];

    public BoostButton[] preLevelBoostsBtn = [];
    public FreePreLevelBoostButton freeBoostButton = null!;

    /// <summary>From the press of play until it is refused; once the life is paid there is no way back.</summary>
    bool isStarting;

    public int QueuedLevel => LevelSelectController.QueuedLevel;
    public int QueuedStar => LevelSelectController.QueuedStar;

    /// <summary>
    /// Stretches the waits of the start sequence: 0.75 seconds becomes 1.35 at a factor of 1.8.
    /// </summary>
    public static float DelayMulti() => QuibLibSetting.IsAmazonUndergroundRuntime() ? 1.8f : 1;

    public void Show()
    {
        // Initialize would lift the layover and enable the close button again in the middle of a
        // start.
        if (isStarting)
        {
            return;
        }

        Initialize();
        tween.Show(CheckForTutorial);
    }

    public void Clean()
    {
        // Besides a refusal in StartLevel, this is the only place that releases the lock, so a
        // dialog used again after a paid start needs it.
        isStarting = false;
        playButtonLayover.Active = false;
        Owner.Active = false;
    }

    public void PlayGame()
    {
        if (isStarting)
        {
            return;
        }

        // Set before the first wait, so a second press during the delay cannot spend a second
        // life.
        isStarting = true;
        BoostManager.Instance.CheckForValidBoost(false);
        playButtonLayover.Active = true;
        toPlayClick.Play("Press");
        Run(StartLevel());
    }

    public void ClosePlayDialog()
    {
        if (!isStarting)
        {
            TutorialOverlay.Instance.Hide();
            tween.CloseDisable();
        }
    }

    /// <summary>Plays the level with a free boost in return for a video.</summary>
    public void RewardedBoost()
    {
        SetDisabledVideo();
        freeBoostButton.Owner.Active = false;
        AdvManager.Instance.ShowRewardedVideo(OnVideoWatched);
    }

    /// <summary>
    /// The ad events are static and would otherwise keep calling into the destroyed dialog.
    /// </summary>
    protected override void OnDestroy() => StopWatchingAds();

    /// <summary>
    /// Arrow stands twice among four entries, so an even draw gives it half the time and the other
    /// two a quarter each.
    /// </summary>
    static BoostType RandomBoost() => QuibRandom.pickRandom(BoostType.Arrow, BoostType.Arrow, BoostType.Splash, BoostType.PlusBalls);

    void SetDisabledVideo()
    {
        giftBox?.SetTrigger("opened");
        Array.ForEach(images, image => image.Look = Look.Grey);
    }

    void OnVideoWatched()
    {
        // Must come before PlayGame, which checks the boosts and starts the level.
        BoostDialogUI.Instance.AwardFreeBoost(RandomBoost(), 1, ReasonLabel.ReawardedBoost, false);
        PlayGame();
    }

    void Initialize()
    {
        playButtonLayover.Active = false;
        CloseButton.Interactable = true;
        levelTxt.Set(LevelTitle.For(QueuedLevel));
        var best = LevelProgressStore.GetScore(QueuedLevel);
        highscoreTxt.Show($"{best}");
        highscoreObj.Active = best != 0;
        for (var i = 0; i < highestStars.Length; i++)
        {
            // With two stars, indexes 0 and 1 light up; with zero, none does.
            highestStars[i].Active = i < QueuedStar;
        }

        freeBoostButton.Show(_ =>
        {
            BoostManager.Instance.CheckForValidBoost(false);
            MarkFreeBoost();
        });
        MarkFreeBoost();
        // Initialize runs each time the dialog is shown. Removing the handlers first keeps them
        // from piling up, and removing one that is not there does nothing.
        StopWatchingAds();
        QuibGoogleAdUnitManager.OnRewardedVideoLoaded += CheckVisibility;
        QuibGoogleAdUnitManager.OnRewardedVideoAdClosed += CheckVisibility;
    }

    void MarkFreeBoost()
    {
        foreach (var slot in preLevelBoostsBtn.Where(slot => BoostManager.Instance.IsFreeBoost(slot.myBoost)))
        {
            slot.MarkBoostActive();
        }
    }

    void StopWatchingAds()
    {
        QuibGoogleAdUnitManager.OnRewardedVideoLoaded -= CheckVisibility;
        QuibGoogleAdUnitManager.OnRewardedVideoAdClosed -= CheckVisibility;
    }

    void CheckVisibility()
    {
        freeBoostButton.Owner.Active = false;
    }

    /// <summary>Points at the boost that this level has just unlocked.</summary>
    void CheckForTutorial()
    {
        var boost = UnlockManager.Instance.ToUnlockBoost(QueuedLevel, true);
        // Nothing is pointed at when no slot holds the boost or when it is already activated.
        if (Array.Find(preLevelBoostsBtn, button => button.myBoost == boost) is { } slot && !BoostManager.Instance.IsPreLevelBoostActivated(boost))
        {
            TutorialOverlay.Instance.Show(slot.Transform.Position, slot, large: false, fullScreenButton: false, autoFire: false);
        }
    }

    IEnumerator<Wait> StartLevel()
    {
        yield return Wait.Seconds(0.1f * DelayMulti());
        GlobalData.SetCurrentLevel(QueuedLevel);
        var lives = ItemManager.Lifes;
        if (lives <= 0)
        {
            PopupCanvas.Instance.ShowPopup(PopupCanvas.PopupType.LIFE_SHOP, "", QuibPivot.None);
            // The lock and the layover stay through this wait, so play cannot be pressed again
            // while the shop opens.
            yield return Wait.Seconds(0.3f * DelayMulti());
            playButtonLayover.Active = false;
            isStarting = false;
            yield break;
        }

        // The life is paid before its icon flies, and from here on isStarting stays set, so
        // ClosePlayDialog refuses as well.
        ItemManager.Instance.SpendLife(1);
        CloseButton.Interactable = false;
        HideQuibasLeaderboard.Hide();
        var life = lifeSpawnerIcon().Spawn(lifeSpawnerIconParent);
        life.Require<MoveMeManipulated>().Show(() => OnLifeArrived(life));
    }

    void OnLifeArrived(SceneObject life)
    {
        // The icon also reports when it is switched off with the dialog.
        if (IsRunning)
        {
            HeartImage.Look = default;
            // The icon's first child must be its sparkle, which LoadLevel switches on.
            Run(LoadLevel(life.Children[0]));
        }
    }

    IEnumerator<Wait> LoadLevel(SceneObject sparkle)
    {
        // From here on, ad events no longer change the dialog.
        StopWatchingAds();
        pfxHeartPlaced.Active = true;
        sparkle.Active = true;
        // Leaves the heart effect and the sparkle time to be seen before the loading screen.
        yield return Wait.Seconds(0.75f * DelayMulti());
        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.GAME);
    }
}
