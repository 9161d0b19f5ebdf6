using SkiaSharp;

namespace Fizzmoth.Game.Presentation;

/// <summary>Cuts a shade's pixels into the square around its hole and whole rectangles around that square.</summary>
public static class ShadeCut
{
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
}
