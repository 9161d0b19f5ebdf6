/*
 * Either Tween call stamps the start time, and OnUpdate then drags the live particles along until
 * the duration is up; it waits while there is no target.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Gathers the live particles of its emitter at a target within a second of being enabled.</summary>
public sealed class TweenParticle : Component
{
    public Transform? target;
    public float duration = 5;

    float startTime;
    bool isTweening;
    Action? onComplete;

    public void Tween(float duration, Transform target, Action? onComplete)
    {
        (this.duration, this.target, this.onComplete) = (duration, target, onComplete);
        Tween();
    }

    public void Tween()
    {
        startTime = Time.Game;
        isTweening = true;
    }

    protected override void OnEnable() => Tween();

    protected override void OnUpdate()
    {
        if (!isTweening || target is null)
        {
            return;
        }

        var elapsed = MathF.Min(Time.Game - startTime, duration);
        foreach (ref var particle in Require<ParticleEmitter>().Particles)
        {
            // The weight is the seconds elapsed, applied to where the particle is now: at 0.25 it
            // covers a quarter of what is left, and from 1 it sits on the target.
            particle.Position = Vector2.Lerp(particle.Position, target.Position, Maths.Clamp01(elapsed));
        }

        // Min hands back duration itself at the end, so the exact comparison holds.
        if (elapsed == duration)
        {
            isTweening = false;
            onComplete?.Invoke();
        }
    }
}
