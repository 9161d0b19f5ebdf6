namespace Fizzmoth.Game.Presentation;

/// <summary>Shows its objects when it is enabled and hides them again after a delay of real time.</summary>
public sealed class DelayedDisable : Component
{
    public float delay;
    public SceneObject[] toDisable = [];

    protected override void OnEnable()
    {
        foreach (var shown in toDisable.Where(shown => shown.Exists()))
        {
            shown.Active = true;
            Tween.After(shown, delay, () => shown.Active = false).RealTime();
        }
    }

    protected override void OnDisable()
    {
        foreach (var shown in toDisable.Where(shown => shown.Exists()))
        {
            Tween.Cancel(shown);
        }
    }
}
