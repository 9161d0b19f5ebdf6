/*
 * Each method returns a new emitter, so a caller may change its settings without touching other
 * effects, as the ice shards do with their spin. The curves are shared, and pair a fraction of a
 * particle's life with a factor for its size or opacity. Pairs given for size, speed or lifetime
 * are ranges.
 */
namespace Fizzmoth.Game.Board;

/// <summary>The kinds of particle from which the board's effects are put together. Sizes and speeds are in world units.</summary>
public static class Sprays
{
    /// <summary>
    /// Keeps 85% of the size until just past half of the life, then dwindles to nothing, so the
    /// bits need no fading.
    /// </summary>
    static readonly Curve Shrink = new((0, 1), (0.55f, 0.85f), (1, 0));
    /// <summary>
    /// A flash of size 4 starts at 1.4, reaches 3.2 at 30% of its life and 4 at the end.
    /// </summary>
    static readonly Curve Swell = new((0, 0.35f), (0.3f, 0.8f), (1, 1));
    /// <summary>
    /// Overshoots to 115% before settling at full size; for a note that lives 0.6 seconds the peak
    /// comes at 0.09.
    /// </summary>
    static readonly Curve PopIn = new((0, 0.3f), (0.15f, 1.15f), (0.3f, 1), (1, 0.8f));
    /// <summary>
    /// Reaches zero just as Swell reaches full size, so a flash is gone at its largest.
    /// </summary>
    static readonly Curve Vanish = new((0, 1), (0.3f, 0.85f), (1, 0));

    /// <summary>One picture that swells on the spot and fades.</summary>
    public static ParticleEmitter Flash(string art, float size, float seconds, Color color) => new()
    {
        Sprites = [Art.Get(art)],
        Colors = [color],
        Burst = 1,
        Size = size,
        Lifetime = seconds,
        SizeOverLife = Swell,
        AlphaOverLife = Vanish,
    };

    /// <summary>Bits that are thrown out and fall.</summary>
    public static ParticleEmitter Debris(string art, int count, float size) => new()
    {
        Sprites = [Art.Get(art)],
        Burst = count,
        Size = (size * 0.5f, size),
        Lifetime = (0.35f, 0.6f),
        Radius = 0.15f,
        Speed = (1.2f, 2.8f),
        Drag = 3,
        Gravity = 4,
        SizeOverLife = Shrink,
    };

    /// <summary>Stars that shoot out and hang.</summary>
    public static ParticleEmitter Sparks(int count, float speed) => new()
    {
        Sprites = [Art.Get("effects/spark")],
        Colors = [Color.White, Color.Hex(0xFFF3A6), Color.Hex(0xFFC928)],
        Burst = count,
        Size = (0.12f, 0.26f),
        Lifetime = (0.35f, 0.7f),
        Speed = (speed * 0.4f, speed),
        Spin = (-200, 200),
        Drag = 4,
        SizeOverLife = Shrink,
    };

    /// <summary>
    /// Has no picture of its own: PfxBubbleBurst.Set supplies the note. The directions fan out 70
    /// degrees to either side of straight up, and the negative gravity keeps the notes rising.
    /// </summary>
    public static ParticleEmitter Notes() => new()
    {
        Burst = 2,
        Size = (0.24f, 0.36f),
        Lifetime = (0.6f, 0.9f),
        Direction = (20, 160),
        Speed = (0.9f, 1.9f),
        Rotation = (-20, 20),
        Spin = (-70, 70),
        Drag = 3,
        Gravity = -0.9f,
        SizeOverLife = PopIn,
    };

    /// <summary>
    /// Rises like the notes, but has its own curve: puffs are largest at a quarter of their life
    /// and shrink to a fifth.
    /// </summary>
    public static ParticleEmitter Smoke(int count) => new()
    {
        Sprites = [Art.Get("effects/smoke")],
        Colors = [Color.Hex(0xFFF4DC), Color.Hex(0xFFBE8A), Color.Hex(0xA9A3BF)],
        Burst = count,
        Size = (0.45f, 0.75f),
        Lifetime = (0.5f, 0.85f),
        Radius = (0.1f, 0.4f),
        Speed = (1.6f, 3),
        Rotation = (-40, 40),
        Drag = 4.5f,
        Gravity = -0.8f,
        SizeOverLife = new Curve((0, 0.4f), (0.25f, 1), (1, 0.2f)),
    };

    /// <summary>Embers that a flame keeps giving off.</summary>
    public static ParticleEmitter Embers() => new()
    {
        Sprites = [Art.Get("effects/spark")],
        Colors = [Color.Hex(0xFFE14D), Color.Hex(0xFF8A2A)],
        Rate = 16,
        Size = (0.14f, 0.28f),
        Lifetime = (0.3f, 0.55f),
        Radius = (0.1f, 0.35f),
        Speed = (0.2f, 0.8f),
        Gravity = -4,
        SizeOverLife = Shrink,
    };
}
