/*
 * Runs from the moment its object is enabled: the hint appears on the first frame, a tap on it
 * brings the offer, and a tap on the offer's button unlocks the power and closes the screen.
 * GetLevelUpData should come before that last tap, since it supplies the picture and the callback.
 * The bottom panel is disabled for as long as the object is enabled.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Introduces the level-up power in two steps: it points at the button, and then gives the first one away.</summary>
public sealed class LevelUpTutorial : Component
{
    public SceneObject LevelUpBtnTutorial = null!;
    public SceneObject PressFreeLevelUpTutorial = null!;
    public SceneObject LevelUpPopUp = null!;
    public SceneObject point = null!;
    public required Transform levelupbutton;
    public Animator LevelUpAnim = null!;
    public Image PopUpIcon = null!;

    Action? OnExit;

    PlaneTweener thisTweener => Require<PlaneTweener>();

    public void GetLevelUpData(Action pAction, Sprite? pSprite)
    {
        SetPosition();
        PopUpIcon.Sprite = pSprite;
        OnExit = pAction;
    }

    /// <summary>
    /// Copies the position once and does not track the button, so it is called again whenever the
    /// layout may have changed.
    /// </summary>
    public void SetPosition() => point.Transform.Position = levelupbutton.Position;

    public void OnTutorialClick()
    {
        BaseManager.Instance.PlayTap();
        LevelUpBtnTutorial.Active = false;
        // The hand is activated before the trigger, whose state scales it up.
        PressFreeLevelUpTutorial.Active = true;
        LevelUpAnim.SetTrigger("FreeLevelUp");
        LevelUpPopUp.Active = true;
    }

    public void OnFreeClick()
    {
        BaseManager.Instance.PlayTap();
        GameplayController.Instance.RefreshLevelUpMinBalls();
        UnlockManager.Instance.SetLevelUpStatus(true);
        PressFreeLevelUpTutorial.Active = false;
        LevelSelectController.UsingLevelUp = true;
        LevelUpPopUp.Active = false;
        Close();
        // Runs as soon as Close has been called, not as a callback of the closing tween.
        OnExit?.Invoke();
    }

    public void Close() => thisTweener.Close();

    protected override void OnEnable()
    {
        SetPosition();
        EnableBottomPanel(false);
    }

    protected override void OnFirstFrame()
    {
        SetPosition();
        LevelUpBtnTutorial.Active = true;
        LevelUpAnim.SetTrigger("LevelUp");
    }

    protected override void OnDisable() => EnableBottomPanel(true);

    static void EnableBottomPanel(bool enable)
    {
        // OnDisable can also run while the scene is torn down, when the controller may already be
        // gone.
        if (GameSceneController.HasInstance)
        {
            GameSceneController.Instance.EnableBottomPanel = enable;
        }
    }
}
