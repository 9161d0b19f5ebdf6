/*
 * Collects the animators once, on the first frame, then plays the state named after Anim whenever
 * its value changes, so the enum names must match the state names.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Plays the chosen state on every animator at or under its object.</summary>
public sealed class TestAnimations : Component
{
    public AnimationNames Anim;

    List<Animator> anims = [];
    /// <summary>
    /// Starts null so that the first update plays even Normal.
    /// </summary>
    AnimationNames? preAnim;

    public enum AnimationNames
    {
        Normal,
        Walk,
        Throw,
        Win,
        Lose,
        Death,
    }

    protected override void OnFirstFrame() => anims = [.. Owner.GetAllInChildren<Animator>(includeInactive: true)];

    protected override void OnUpdate()
    {
        if (Anim != preAnim)
        {
            preAnim = Anim;
            anims.ForEach(animator => animator.Play(Anim.ToString()));
        }
    }
}
