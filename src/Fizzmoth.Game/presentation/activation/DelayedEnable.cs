/*
 * Hides its objects on creation and on enabling, then shows them after the delay through either a
 * tween or a sequence, as useTween chooses.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Shows its objects a moment after it is enabled, and hides them whenever it is not.</summary>
public sealed class DelayedEnable : Component
{
    public float delay;
    public SceneObject[] toEnable = [];
    public bool useUnscaledTime;
    public bool useTween = true;

    int? myTween;

    public void Set(bool val)
    {
        if (this.Exists())
        {
            toEnable.SetActive(val);
        }
    }

    protected override void OnCreate() => Set(false);

    protected override void OnEnable()
    {
        Set(false);
        if (useTween)
        {
            myTween = Tween.After(Owner, delay, () => Set(true)).RealTime(useUnscaledTime).Id;
        }
        else
        {
            Run(ShowLater());
        }
    }

    protected override void OnDisable()
    {
        // Both kinds of wait are stopped before hiding, or a late Set(true) would show the objects
        // while this component is disabled.
        Tween.Cancel(myTween);
        StopSequences();
        Set(false);
    }

    IEnumerator<Wait> ShowLater()
    {
        yield return Wait.Seconds(delay);
        Set(true);
    }
}
