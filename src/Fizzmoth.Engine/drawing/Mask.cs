using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>Confines what its object holds to its frame, for the eye and for the pointer.</summary>
public sealed class Mask : Component
{
    readonly SKRoundRect shape = new();

    public Mask() => DrawRole = DrawRole.Mask;

    /// <summary>Half the frame's width makes a square one a circle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The mask around this one when the scene was last walked.</summary>
    internal Mask? Outer { get; set; }

    public bool Shows(Vector2 worldPoint) => Frame.Contains(worldPoint) && Outer?.Shows(worldPoint) != false;

    internal void Clip(Painter painter)
    {
        Outer?.Clip(painter);
        painter.Place(Transform.Matrix);
        shape.SetRect(Frame.Rect.ToSkia(), CornerRadius, CornerRadius);
        painter.Canvas.ClipRoundRect(shape, antialias: CornerRadius > 0);
    }
}
