namespace Fizzmoth.Engine;

/// <summary>A rectangle around its object that points of the world can be tested against while it is running.</summary>
public sealed class BoxArea : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public bool Contains(Vector2 worldPoint) => IsRunning && Rect.Around(Vector2.Zero, Size).Contains(Transform.ToLocal(worldPoint));
}
