using System.Runtime.InteropServices;

namespace Fizzmoth.Engine;

/// <summary>
/// Emits, moves and draws particles. Lengths are in its object's units: world units in the world, canvas units on a canvas.
/// It draws only on <see cref="Rng.Effects"/>.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    static readonly Curve fadeOut = new((0.6f, 1), (1, 0));

    // Frames are drawn one at a time and the painter is done with the sprites on return, so every emitter lays them out in one
    // list: a burst lives for a few frames, and a list of its own would be garbage after them.
    static readonly List<PlacedSprite> placed = [];

    readonly List<Particle> particles = [];
    float elapsed;
    float owed;
    bool burstIsDue;

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Sprite> Sprites { get; set; } = [];

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>Particles emitted at once whenever it starts.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>How long <see cref="Rate"/> goes on.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>Seconds simulated at the start, so that snow is already falling.</summary>
    public float Prewarm { get; set; }

    public int MaxParticles { get; set; } = 300;

    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>The width of a particle.</summary>
    public Spread Size { get; set; } = 0.2f;

    public Spread Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>How far along its direction a particle starts.</summary>
    public Spread Radius { get; set; }

    /// <summary>The size of the box that particles start in.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Pulls downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    public Curve? SizeOverLife { get; set; }

    public Curve? AlphaOverLife { get; set; } = fadeOut;

    public Gradient? ColorOverLife { get; set; }

    /// <summary>Added to a particle's own velocity, by its <see cref="Particle.Life"/>.</summary>
    public Func<float, Vector2>? VelocityOverLife { get; set; }

    /// <summary>Turns each particle's right-hand side the way it flies.</summary>
    public bool FacesTravel { get; set; }

    /// <summary>Particles move with the object. Otherwise they stay behind in the world.</summary>
    public bool CarriesParticles { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool RealTime { get; set; }

    /// <summary>Called when it has stopped emitting and the last particle is gone.</summary>
    public Action? Finished { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsAlive => IsEmitting || particles.Count > 0;

    /// <summary>The live particles, to read or to change.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    // From the emitter's units to those that particles are kept in.
    float Unit => CarriesParticles ? 1 : MathF.Abs(Transform.WorldScale.Y);

    /// <summary>The burst comes with the next simulation, so the caller can still place and colour the emitter.</summary>
    public void Play()
    {
        (IsEmitting, burstIsDue, elapsed, owed) = (true, true, 0, 0);
    }

    public void Stop() => IsEmitting = burstIsDue = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        // A burst comes into a new emitter all at once: one array of its size leaves less behind than growing through the smaller ones.
        if (count > 0 && Sprites.Count > 0 && particles.Count < MaxParticles)
        {
            particles.EnsureCapacity(particles.Count + Math.Min(count, MaxParticles - particles.Count));
        }

        for (int i = 0; i < count && particles.Count < MaxParticles && Sprites.Count > 0; i++)
        {
            particles.Add(NewParticle(Rng.Effects));
        }
    }

    /// <summary>Advances it by hand.</summary>
    public void Simulate(float seconds)
    {
        if (burstIsDue)
        {
            burstIsDue = false;
            Emit(Burst);
            for (float warmed = 0; warmed < Prewarm; warmed += 0.1f)
            {
                Simulate(0.1f);
            }
        }

        Move(seconds);
        if (IsEmitting)
        {
            owed += Rate * MathF.Min(seconds, Duration - elapsed);
            Emit((int)owed);
            owed %= 1;
            elapsed += seconds;
            IsEmitting = Rate > 0 && elapsed < Duration;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        Color tint = painter.Tint;
        placed.Clear();
        foreach (ref Particle particle in Particles)
        {
            Color colour = tint * particle.Color * (ColorOverLife?.Evaluate(particle.Life) ?? Color.White);
            float degrees = particle.Rotation + (FacesTravel ? Maths.Angle(particle.Velocity) : 0);
            float width = particle.Size * (SizeOverLife?.Evaluate(particle.Life) ?? 1);
            placed.Add(new PlacedSprite(
                particle.Sprite, particle.Position, degrees, width, colour.WithAlpha(colour.A * (AlphaOverLife?.Evaluate(particle.Life) ?? 1))));
        }

        painter.Place(CarriesParticles ? Transform.Matrix : Matrix3x2.Identity);

        // The pictures are always made for the particles' full size: a swarm of many sizes would want every sharpness at once.
        try
        {
            painter.DrawSprites(CollectionsMarshal.AsSpan(placed), Size.Max * Unit);
        }
        finally
        {
            // Only the room is kept: sprites left in it would outlive the scene of the last emitter drawn.
            placed.Clear();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void OnAnimate()
    {
        if (!IsAlive)
        {
            return;
        }

        Simulate(RealTime ? Time.RealDelta : Time.Delta);
        if (!IsAlive)
        {
            Finished?.Invoke();
        }
    }

    Particle NewParticle(Rng rng)
    {
        Vector2 heading = Maths.Direction(Direction.Pick(rng));
        Vector2 start = Area * new Vector2(rng.Value - 0.5f, rng.Value - 0.5f) + heading * Radius.Pick(rng);
        Vector2 velocity = heading * Speed.Pick(rng);
        return new Particle
        {
            Position = CarriesParticles ? start : Transform.ToWorld(start),
            Velocity = CarriesParticles ? velocity : Vector2.TransformNormal(velocity, Transform.Matrix),
            Lifetime = MathF.Max(Lifetime.Pick(rng), 1e-4f),
            Size = Size.Pick(rng) * Unit,
            Rotation = Rotation.Pick(rng),
            Spin = Spin.Pick(rng),
            Color = rng.Pick(Colors),
            Sprite = rng.Pick(Sprites),
        };
    }

    void Move(float seconds)
    {
        var fall = new Vector2(0, -Gravity * Unit * seconds);
        float kept = MathF.Exp(-Drag * seconds);
        foreach (ref Particle particle in Particles)
        {
            particle.Velocity = particle.Velocity * kept + fall;
            particle.Position += (particle.Velocity + (VelocityOverLife?.Invoke(particle.Life) ?? Vector2.Zero)) * seconds;
            particle.Rotation += particle.Spin * seconds;
            particle.Age += seconds;
        }

        particles.RemoveAll(particle => particle.Age >= particle.Lifetime);
    }
}
