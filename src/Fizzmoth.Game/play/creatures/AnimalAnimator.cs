namespace Fizzmoth.Game.Play;

/// <summary>A walking creature, whose animator is told whether it is on the move.</summary>
public sealed class AnimalAnimator : Component
{
    public const string ShowParameter = "Show";

    public Animals me;

    Animator? anim;

    public void SetVal(bool val)
    {
        if (anim.Exists() && anim.Owner.ActiveInHierarchy)
        {
            anim.SetBool(ShowParameter, val);
        }
    }

    public void StartAnim() => SetVal(true);

    public void StopAnim() => SetVal(false);

    protected override void OnCreate() => anim = Get<Animator>();
}
