namespace Fizzmoth.Game.Presentation;

/// <summary>What an animation's events can do to end it: freeze its animator, or remove its object.</summary>
public sealed class DisableAnimator : Component
{
    public void disableAnimator() => Get<Animator>()?.Enabled = false;

    public void Suicide() => Owner.Destroy(0.1f);

    public void SuicideRandom() => Owner.Destroy(Rng.Effects.Range(0.1f, 0.9f));
}
