namespace Fizzmoth.Engine;

/// <summary>A shape in the world that points can be tested against while it is running.</summary>
public abstract class Area : Component
{
    /// <summary>Of its centre, in the object's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Every running area that holds the point, in hierarchy order.</summary>
    public static IEnumerable<Area> AllAt(Vector2 worldPoint) => Scenes.FindComponents<Area>().Where(area => area.Contains(worldPoint));

    public bool Contains(Vector2 worldPoint) => IsRunning && Holds(Transform.ToLocal(worldPoint) - Offset);

    protected abstract bool Holds(Vector2 fromCentre);
}
