namespace Fizzmoth.Game.Presentation;

/// <summary>Starts an animator once the panel on its object has opened, plus a delay.</summary>
public sealed class AnimOnEnable : Component
{
    public Animator? animator;
    public float delay;

    int? Tween_ID;

    protected override void OnCreate() => animator?.Enabled = false;

    protected override void OnEnable()
    {
        if (animator is null)
        {
            Log.Write("The Animator is null, forgot to drag something?");
            return;
        }

        var panel = Require<TweenMe>();
        Tween_ID = Tween.After(Owner, panel.showDelay + delay + panel.showTime, () => animator.Enabled = true).Id;
    }

    protected override void OnDisable() => Tween.Cancel(Tween_ID);
}
