namespace Fizzmoth.Game.Presentation;

/// <summary>Holds animators still until a moment after it is enabled, then starts them from their first state.</summary>
public sealed class DelayedAnimator : Component
{
    public Animator[] animators = [];
    public float delay = 1;

    IEnumerable<Animator> Present => animators.Where(animator => animator.Exists());

    protected override void OnEnable()
    {
        Hold();
        Tween.After(Owner, delay, () =>
        {
            foreach (var animator in Present)
            {
                animator.Enabled = true;
                animator.Owner.Active = false;
                animator.Owner.Active = true;
            }
        });
    }

    protected override void OnDisable() => Hold();

    void Hold()
    {
        Tween.Cancel(Owner);
        foreach (var animator in Present)
        {
            animator.Enabled = false;
        }
    }
}
