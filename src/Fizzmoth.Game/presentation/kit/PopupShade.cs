using SkiaSharp;

namespace Fizzmoth.Game.Presentation;

/// <summary>Dims the screen in step with its popup's opening, but for a round hole where a spotlight falls.</summary>
public sealed class PopupShade : Drawable
{
    public const float HoleSize = 230;

    readonly SKRoundRect holeShape = new();

    /// <summary>The panel whose opening the shade follows; with none it is always at full strength.</summary>
    public TweenMe? Popup { get; init; }

    /// <summary>The middle of the hole, if there is one.</summary>
    public Transform? Hole { get; set; }

    protected override void Draw(Painter painter)
    {
        painter.Tint = painter.Tint.WithAlpha(painter.Tint.A * Maths.Clamp01(Popup?.Openness ?? 1));
        painter.Canvas.Save();
        if (Hole.Exists())
        {
            holeShape.SetOval(Rect.Around(Transform.ToLocal(Hole.Position), new Vector2(HoleSize)).ToSkia());
            painter.Canvas.ClipRoundRect(holeShape, SKClipOperation.Difference, antialias: true);
        }

        // A little too large, so that no softened edge shows at the sides of the screen.
        painter.Fill(Frame.Rect.Grown(4));
        painter.Canvas.Restore();
    }
}
