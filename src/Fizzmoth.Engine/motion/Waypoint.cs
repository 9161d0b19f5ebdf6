namespace Fizzmoth.Engine;

/// <summary>A point of a path, in the space of the mover's parent, and what happens on reaching it.</summary>
public sealed record Waypoint(Vector2 Position, Action? Reached = null)
{
    public Waypoint(float x, float y, Action? reached = null)
        : this(new Vector2(x, y), reached)
    {
    }
}
