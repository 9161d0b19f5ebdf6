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
            if (!CutsAroundHole || !FillAroundHole(painter, canvas, fill))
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

    /// <summary>
    /// A software renderer works out a soft clip at every pixel of what is drawn under it, which for a shade is the whole screen:
    /// only the square around the hole is filled under the clip, and the rest as rectangles on whole pixels, which the fill covers
    /// wholly and the clip leaves alone, so that each pixel comes out as under one fill. Where the fill would not cover every
    /// pixel wholly, or the shade is turned, nothing is drawn.
    /// </summary>
    /// <returns>Whether it was drawn.</returns>
    bool FillAroundHole(Painter painter, SKCanvas canvas, Rect fill)
    {
        SKMatrix placed = canvas.TotalMatrix;
        SKRectI all = canvas.DeviceClipBounds;
        if (placed.SkewX != 0 || placed.SkewY != 0 || placed.Persp0 != 0 || placed.Persp1 != 0 || placed.Persp2 != 1
            || !Covers(placed.MapRect(fill.ToSkia()), all))
        {
            return false;
        }

        SKRectI square = ShadeCut.AroundHole(placed.MapRect(holeShape.Rect), AroundHole, all);
        SKPaint paint = painter.ShapePaint(Color.White);
        canvas.ResetMatrix();
        Span<SKRectI> parts = stackalloc SKRectI[4];
        foreach (SKRectI part in parts[..ShadeCut.Around(all, square, parts)])
        {
            canvas.DrawRect(part, paint);
        }

        if (!square.IsEmpty)
        {
            canvas.ClipRect(square, antialias: false);
            canvas.SetMatrix(placed);
            canvas.ClipRoundRect(holeShape, SKClipOperation.Difference, antialias: true);
            painter.Fill(fill);
        }

        canvas.SetMatrix(placed);
        return true;
    }

    static bool Covers(SKRect outer, SKRectI inner) =>
        outer.Left <= inner.Left && outer.Top <= inner.Top && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;
}
