using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>Cuts a shade's pixels into the square around its hole and whole rectangles around that square.</summary>
public static class ShadeCut
{
    /// <summary>
    /// A software renderer works out a soft clip at every pixel of what is drawn under it, which for a shade is the whole screen:
    /// only the square around the hole is filled under the clip, and the rest as rectangles on whole pixels, which the fill covers
    /// wholly and the clip leaves alone, so that each pixel comes out as under one fill. Where the fill would not cover every
    /// pixel wholly, or the canvas is turned, nothing is drawn.
    /// </summary>
    /// <param name="fill">What is filled, in the painter's space, but for the hole.</param>
    /// <param name="hole">In the painter's space, as the canvas is placed now.</param>
    /// <param name="margin">Pixels kept around the hole's square, where its soft edge may still reach.</param>
    /// <returns>Whether it was drawn.</returns>
    public static bool FillAround(Painter painter, Rect fill, SKRoundRect hole, int margin)
    {
        SKCanvas canvas = painter.Canvas;
        SKMatrix placed = canvas.TotalMatrix;
        SKRectI all = canvas.DeviceClipBounds;
        if (placed.SkewX != 0 || placed.SkewY != 0 || placed.Persp0 != 0 || placed.Persp1 != 0 || placed.Persp2 != 1
            || !Covers(placed.MapRect(fill.ToSkia()), all))
        {
            return false;
        }

        SKRectI square = AroundHole(placed.MapRect(hole.Rect), margin, all);
        SKPaint paint = painter.ShapePaint(Color.White);
        canvas.ResetMatrix();
        Span<SKRectI> parts = stackalloc SKRectI[4];
        foreach (SKRectI part in parts[..Around(all, square, parts)])
        {
            canvas.DrawRect(part, paint);
        }

        if (!square.IsEmpty)
        {
            canvas.ClipRect(square, antialias: false);
            canvas.SetMatrix(placed);
            canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
            painter.Fill(fill);
        }

        canvas.SetMatrix(placed);
        return true;
    }

    /// <summary>The whole pixels that the hole touches, that many more on each side, within all; empty if none are within.</summary>
    public static SKRectI AroundHole(SKRect hole, int margin, SKRectI all)
    {
        var square = new SKRectI(
            (int)MathF.Floor(hole.Left) - margin,
            (int)MathF.Floor(hole.Top) - margin,
            (int)MathF.Ceiling(hole.Right) + margin,
            (int)MathF.Ceiling(hole.Bottom) + margin);
        return square.IntersectsWith(all) ? SKRectI.Intersect(square, all) : SKRectI.Empty;
    }

    /// <summary>
    /// Puts in parts what is left of all around a square within it (above it, beside it and below it), none of them empty and no
    /// two overlapping; with no square, all of it.
    /// </summary>
    /// <returns>How many parts there are, at most four.</returns>
    public static int Around(SKRectI all, SKRectI square, Span<SKRectI> parts)
    {
        if (square.IsEmpty)
        {
            parts[0] = all;
            return all.IsEmpty ? 0 : 1;
        }

        int count = 0;
        Keep(new SKRectI(all.Left, all.Top, all.Right, square.Top), parts, ref count);
        Keep(new SKRectI(all.Left, square.Top, square.Left, square.Bottom), parts, ref count);
        Keep(new SKRectI(square.Right, square.Top, all.Right, square.Bottom), parts, ref count);
        Keep(new SKRectI(all.Left, square.Bottom, all.Right, all.Bottom), parts, ref count);
        return count;
    }

    static void Keep(SKRectI part, Span<SKRectI> parts, ref int count)
    {
        if (part.Width > 0 && part.Height > 0)
        {
            parts[count++] = part;
        }
    }

    static bool Covers(SKRect outer, SKRectI inner) =>
        outer.Left <= inner.Left && outer.Top <= inner.Top && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;
}
