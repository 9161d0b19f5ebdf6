namespace Fizzmoth.Game.Presentation;

/// <summary>Rough conversions between world units and a canvas's reference size.</summary>
public static class CanvasWorldUtility
{
    public static Vector2 WorldToCanvasPoint(Vector2 world, Canvas canvas, Camera camera) =>
        canvas.ReferenceSize * world / (2 * camera.HalfHeight);

    public static Vector2 CanvasToWorldPoint(Vector2 point, Canvas canvas, Camera camera) =>
        2 * camera.HalfHeight * point / canvas.ReferenceSize;
}
