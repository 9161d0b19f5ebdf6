/*
 * Sends named triggers to the animator on its object and spawns a help arrow when first asked for,
 * which it then hides and shows again. The user's animation setting, read once on the first frame,
 * decides whether the animator runs and whether presses animate or tint the button.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>A button whose animator can cheer or call for attention, with an arrow that points at it.</summary>
public class QuibButtonAnimated : QuibButtonInteractable
{
    public Mode mode;
    public Template arrowTemplate = Kit.HelpArrow;
    public bool IsHappyOnEnable;

    Animator? anim;
    SceneObject? helpArrow;

    /// <summary>The way that the help arrow points.</summary>
    public enum Mode
    {
        UP,
        DOWN,
        NONE,
    }

    public void ShowHelp(bool anim)
    {
        // This is the parameter, which hides the field of the same name; Trigger reads the field.
        if (anim)
        {
            Trigger("Help");
        }

        if (!helpArrow.Exists() && mode != Mode.NONE)
        {
            helpArrow = arrowTemplate.Spawn(Owner);
            var frame = helpArrow.Frame;
            frame.Pivot = new Vector2(0.5f, 1);
            // DOWN anchors the arrow at height 1 and turns it by 180, UP anchors it at 0 unturned;
            // NONE never gets here.
            frame.AnchorMin = frame.AnchorMax = new Vector2(0.5f, mode == Mode.DOWN ? 1 : 0);
            helpArrow.Transform.LocalRotation = mode == Mode.DOWN ? 180 : 0;
        }

        helpArrow.SetActive(true);
    }

    public void HideHelp()
    {
        Trigger("Normal");
        helpArrow.SetActive(false);
    }

    public void ShowHappy() => Trigger("Happy");

    protected override void OnCreate()
    {
        base.OnCreate();
        anim = Get<Animator>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsHappyOnEnable)
        {
            ShowHappy();
        }
    }

    protected override void OnFirstFrame()
    {
        var animated = QuibSetting.Instance.userSetting.animationOn;
        anim?.Enabled = animated;
        button?.Transition = animated ? Transition.Animation : Transition.Tint;
    }

    void Trigger(string trigger)
    {
        if (anim is { IsRunning: true })
        {
            anim.SetTrigger(trigger);
        }
    }
}
