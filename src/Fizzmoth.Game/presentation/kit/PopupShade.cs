using SkiaSharp;

namespace Fizzmoth.Game.Presentation;

/// <summary>Dims the screen in step with its popup's opening, but for a round hole where a spotlight falls.</summary>
public sealed class PopupShade : Drawable
{
    public const float HoleSize = 230;

    /// <summary>Pixels kept around the hole's square, where its soft edge may still reach.</summary>
    const int AroundHole = 2;

    readonly SKRoundRect holeShape = new();

    /// <summary>Off, all of a shade with a hole is filled under the hole's clip, as a test compares.</summary>
    internal static bool CutsAroundHole { get; set; } = true;

    /// <summary>The panel whose opening the shade follows; with none it is always at full strength.</summary>
    public TweenMe? Popup { get; init; }

    /// <summary>The middle of the hole, if there is one.</summary>
    public Transform? Hole { get; set; }

    /// <summary>A hole that is not square has round ends.</summary>
    public Vector2 HoleExtent { get; set; } = new(HoleSize);

    public override Rect? Bounds => Frame.Rect.Grown(4);

    protected override bool FillsOnly => true;

    protected override void Draw(Painter painter)
    {
        painter.Tint = painter.Tint.WithAlpha(painter.Tint.A * Maths.Clamp01(Popup?.Openness ?? 1));
        SKCanvas canvas = painter.Canvas;
        canvas.Save();

        // A little too large, so that no softened edge shows at the sides of the screen.
        var fill = Frame.Rect.Grown(4);
        if (Hole.Exists())
        {
            var radius = MathF.Min(HoleExtent.X, HoleExtent.Y) / 2;
            holeShape.SetRect(Rect.Around(Transform.ToLocal(Hole.Position), HoleExtent).ToSkia(), radius, radius);
            if (!CutsAroundHole || !ShadeCut.FillAround(painter, fill, holeShape, AroundHole))
            {
                canvas.ClipRoundRect(holeShape, SKClipOperation.Difference, antialias: true);
                painter.Fill(fill);
            }
        }
        else
        {
            painter.Fill(fill);
        }

        canvas.Restore();
    }
}
