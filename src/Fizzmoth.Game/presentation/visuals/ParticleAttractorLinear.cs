namespace Fizzmoth.Game.Presentation;

/// <summary>Pulls the live particles of an emitter towards a target at a steady speed.</summary>
public sealed class ParticleAttractorLinear : Component
{
    /// <summary>The emitter on the same object, unless another is set.</summary>
    public ParticleEmitter? ps;
    public Vector2 offset;
    public Transform? target;
    public float speed = 5;
    public bool startAttractor;

    ParticleEmitter Emitter => ps ??= Require<ParticleEmitter>();

    public void StartParticleAttractor() => StartParticleAttractor(target);

    public void StartParticleAttractor(Transform? target)
    {
        Emitter.Owner.Active = true;
        startAttractor = true;
        this.target = target;
    }

    protected override void OnUpdate()
    {
        if (!startAttractor || target is null)
        {
            return;
        }

        var goal = target.Position + offset;
        foreach (ref var particle in Emitter.Particles)
        {
            particle.Position = Maths.MoveTowards(particle.Position, goal, speed * Time.Delta);
        }
    }
}
