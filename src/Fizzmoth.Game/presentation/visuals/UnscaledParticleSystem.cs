namespace Fizzmoth.Game.Presentation;

/// <summary>Keeps the particles at and below its object moving while game time stands still.</summary>
public sealed class UnscaledParticleSystem : Component
{
    List<ParticleEmitter> emitters = [];

    protected override void OnCreate()
    {
        emitters = GetAllInChildren<ParticleEmitter>();
        if (Time.Scale == 0)
        {
            emitters.ForEach(emitter => emitter.Clear());
            emitters.ForEach(emitter => emitter.Play());
        }
    }

    protected override void OnUpdate()
    {
        if (Time.Scale == 0)
        {
            foreach (var emitter in emitters)
            {
                emitter.Simulate(Time.RealDelta);
            }
        }
    }
}
