namespace Fizzmoth.Engine;

/// <summary>One live particle. Its position is in the world, unless its emitter carries its particles along.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public Color Color;
    public Sprite Sprite;

    /// <summary>From 0 at its birth to 1 at its end.</summary>
    public readonly float Life => Age / Lifetime;
}
