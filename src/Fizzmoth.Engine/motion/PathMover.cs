namespace Fizzmoth.Engine;

/// <summary>Moves its object along a smooth path through waypoints, on game time.</summary>
public sealed class PathMover : Component
{
    const int Substeps = 4;

    bool backwards;
    int leg;
    float along;
    float pauseLeft;

    public IReadOnlyList<Waypoint> Waypoints { get; set; } = [];

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Takes effect at the next start.</summary>
    public bool Reverse { get; set; }

    /// <summary>After the last waypoint it goes on to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Tilts the object with the path, and mirrors it while it heads left. Its picture must face right.</summary>
    public bool FacesTravel { get; set; }

    public bool IsMoving { get; private set; }

    public bool IsPaused => pauseLeft > 0;

    /// <summary>From the first waypoint, whose event is raised at once.</summary>
    public void Start()
    {
        (IsMoving, backwards, leg, along, pauseLeft) = (Waypoints.Count > 1, Reverse, 0, 0, 0);
        if (IsMoving)
        {
            Arrive();
        }
    }

    /// <summary>For some seconds; with 0, until it is resumed.</summary>
    public void Pause(float seconds = 0) => pauseLeft = seconds > 0 ? seconds : float.PositiveInfinity;

    public void Resume() => pauseLeft = 0;

    public void Stop() => IsMoving = false;

    protected override void OnUpdate()
    {
        pauseLeft = MathF.Max(0, pauseLeft - Time.Delta);
        for (int i = 0; i < Substeps && IsMoving && !IsPaused; i++)
        {
            Advance(Speed * Time.Delta / Substeps);
        }
    }

    void Advance(float distance)
    {
        const float probe = 0.01f;
        Vector2 tangent = (PointAt(along + probe) - PointAt(along)) / probe;
        along += distance / MathF.Max(tangent.Length(), 1e-3f);
        if (FacesTravel && tangent.X != 0)
        {
            Transform.LocalRotation = Maths.Angle(tangent * MathF.Sign(tangent.X));
            Transform.LocalScale = Transform.LocalScale with { X = MathF.CopySign(Transform.LocalScale.X, tangent.X) };
        }

        if (along < 1)
        {
            Transform.LocalPosition = PointAt(along);
            return;
        }

        (leg, along) = (leg + 1, 0);
        IsMoving = Loop || leg < Waypoints.Count - 1;
        Arrive();
    }

    void Arrive()
    {
        Transform.LocalPosition = At(leg).Position;
        At(leg).Reached?.Invoke();
    }

    Waypoint At(int place)
    {
        int count = Waypoints.Count;
        int index = Loop ? (place + count) % count : Math.Clamp(place, 0, count - 1);
        return Waypoints[backwards ? count - 1 - index : index];
    }

    // A Catmull-Rom spline, written as the Bézier curve of the current leg.
    Vector2 PointAt(float t)
    {
        var (before, from, to, after) = (At(leg - 1).Position, At(leg).Position, At(leg + 1).Position, At(leg + 2).Position);
        return Maths.Bezier(from, from + (to - before) / 6, to - (after - from) / 6, to, t);
    }
}
