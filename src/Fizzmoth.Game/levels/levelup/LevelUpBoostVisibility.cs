/*
 * Decides once, a second after the first frame, whether this start qualifies through
 * LevelUpMonitor, then watches the ball count on each update. Show reveals the offer, and spawns a
 * lesson if the player still needs one; Hide takes it away when the level stops being active. The
 * component sits outside the content that it switches, so hiding the offer does not switch off the
 * component's own object.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Offers the level-up power to a player who is stuck, once half of the level's balls are gone.</summary>
public class LevelUpBoostVisibility : QuibUpdater
{
    public TweenMe content = null!;
    public Image levelUpIconImage = null!;
    public Image levelUpButtonBase = null!;
    public Look matLocked = Look.Grey;
    public Look matUnlocked = Look.Normal;
    public Animator levelupUnlocked = null!;
    public SceneObject particlesLevelup = null!;
    public QuibAudioSource audioSource = null!;
    public QuibButtonInteractable levelUpBtn = null!;

    /// <summary>
    /// Stays null unless Show has spawned the lesson.
    /// </summary>
    LevelUpTutorial? LevelHelpScreen;
    bool canShowLevelUp;
    int origBubble = 50;

    static GameplayController Level => GameplayController.Instance;

    public void Show()
    {
        SetUnlocked(true);
        content.Owner.Active = true;
        content.Show();
        Tween.After(Owner, 0.1f, () =>
        {
            particlesLevelup.Active = true;
            audioSource.PlayOneShot(BaseManager.Instance.sfxBoosts.levelUpActive);
        });

        var level = GlobalData.GetCurrentLevel();
        // The lesson comes only on a level that is not rigged and lies within the free level-up
        // cap, and only while the level-up status is still false.
        if (!GlobalData.IsRiggedLevel(level) && level <= UnlockManager.MAX_LEVEL_CAP_FREE_LEVELUP && !UnlockManager.Instance.GetLevelUpStatus())
        {
            // Both the button and the board stay blocked until the lesson runs the callback passed
            // to it below.
            AllowTouch(false);
            LevelHelpScreen = LevelUpLessonScreen.Build(content.Transform).Spawn().Require<LevelUpTutorial>();
            LevelHelpScreen.Owner.Active = true;
            LevelHelpScreen.GetLevelUpData(() => AllowTouch(true), levelUpIconImage.Sprite);
        }
    }

    public void Hide()
    {
        audioSource.Stop();
        SetUnlocked(false);
        particlesLevelup.Active = false;
        content.Owner.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        content.Owner.Active = false;
        levelUpIconImage.Sprite = SpriteLoader.Instance.GetLevelUpIcon();
        Owner.Active = GlobalData.IsValidLevel();
    }

    protected override void OnFirstFrame()
    {
        // By then the level has counted this start and settled its budget.
        Tween.After(Owner, 1, () =>
        {
            // The flag and the starting count are set in the same callback, so the comparison in
            // QuibUpdate never uses the initial value of origBubble.
            canShowLevelUp = GlobalData.IsValidLevel() && LevelUpMonitor.Instance.CheckLevelUpPopup(GlobalData.GetCurrentLevel());
            origBubble = Level.remainBubbleShoot;
        });
        Hide();
    }

    protected override void QuibUpdate()
    {
        var isShown = content.Owner.Active;
        // With 35 balls at the start the limit is 17.5, so the offer appears when 17 are left. The
        // flag is not cleared by Hide, so the offer can return if play becomes touchable again.
        if (!isShown && canShowLevelUp && Level.IsGameTouchable() && origBubble * 0.5f >= Level.remainBubbleShoot)
        {
            Show();
        }
        else if (isShown && !Level.IsGameActive())
        {
            Hide();

            // The pattern also fails on null, which covers a level where no lesson was spawned.
            if (LevelHelpScreen is { Owner.Active: true })
            {
                LevelHelpScreen.Close();
            }
        }

        // Show turns the beckoning animation on, so it is turned off here for as long as the power
        // is in use.
        if (LevelSelectController.UsingLevelUp)
        {
            levelupUnlocked.Enabled = false;
        }
    }

    void SetUnlocked(bool unlocked)
    {
        levelUpBtn.IsInteractable = unlocked;
        levelUpIconImage.Look = levelUpButtonBase.Look = unlocked ? matUnlocked : matLocked;
        levelupUnlocked.Enabled = unlocked;
    }

    /// <summary>
    /// Sets the button and the board's touch together, so that neither can be left blocked alone.
    /// </summary>
    void AllowTouch(bool allowed) => levelUpBtn.IsInteractable = Level.IsGameTouchActive = allowed;
}
