namespace Fizzmoth.Engine;

/// <summary>The pointer as a target sees it: in screen pixels, with the object that it is over and the one that it drags.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, SceneObject? Over, SceneObject? Dragged)
{
    public Vector2 WorldPosition => Camera.Main.ScreenToWorld(Position);
}
