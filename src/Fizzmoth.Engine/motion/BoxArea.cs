namespace Fizzmoth.Engine;

/// <summary>A rectangular <see cref="Area"/>.</summary>
public sealed class BoxArea : Area
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool Holds(Vector2 fromCentre) => Rect.Around(Vector2.Zero, Size).Contains(fromCentre);
}
