namespace Fizzmoth.Engine;

/// <summary>Covers an area with a sprite without distorting it: by nine slices, or by tiles.</summary>
public static class Stretching
{
    /// <summary>The corners keep their size times <paramref name="scale"/>, shrinking together where the area is too small for them.</summary>
    public static void DrawSliced(this Painter painter, Sprite sprite, Rect area, float scale)
    {
        var (low, high) = (sprite.SliceMin, sprite.SliceMax);
        if (low + high == Vector2.Zero)
        {
            painter.DrawSprite(sprite, area);
            return;
        }

        scale = SliceScale(sprite, area, scale);
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low, sprite.Size - high, sprite.Size];
        ReadOnlySpan<Vector2> to = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                painter.DrawSprite(sprite, Cell(to, column, row), Cell(from, column, row), scale);
            }
        }
    }

    /// <summary>Where a part of a sliced sprite, in its own units, lands when it is drawn over the area at that scale.</summary>
    internal static Rect SlicedPart(Sprite sprite, Rect part, Rect area, float scale)
    {
        scale = SliceScale(sprite, area, scale);
        return Rect.Between(SlicedPoint(sprite, part.Min, area, scale), SlicedPoint(sprite, part.Max, area, scale));
    }

    /// <summary>The magnification of a sliced sprite's corners.</summary>
    static float SliceScale(Sprite sprite, Rect area, float scale)
    {
        Vector2 borders = sprite.SliceMin + sprite.SliceMax;

        // A sprite sliced along one axis only, such as a pill, follows the area's size along the other.
        scale = borders.Y == 0 ? area.Height / sprite.Size.Y : borders.X == 0 ? area.Width / sprite.Size.X : scale;
        return MathF.Min(scale, MathF.Min(area.Width / borders.X, area.Height / borders.Y));
    }

    public static void DrawTiled(this Painter painter, Sprite sprite, Rect area, float scale)
    {
        Vector2 tile = sprite.Size * scale;
        for (float y = area.Bottom; y < area.Top; y += tile.Y)
        {
            for (float x = area.Left; x < area.Right; x += tile.X)
            {
                var corner = new Vector2(x, y);
                Vector2 size = Vector2.Min(tile, area.Max - corner);
                painter.DrawSprite(sprite, new Rect(corner, size), new Rect(Vector2.Zero, size / scale), scale);
            }
        }
    }

    static Vector2 SlicedPoint(Sprite sprite, Vector2 point, Rect area, float scale) => new(
        SlicedAlong(point.X, sprite.SliceMin.X, sprite.SliceMax.X, sprite.Size.X, area.Left, area.Right, scale),
        SlicedAlong(point.Y, sprite.SliceMin.Y, sprite.SliceMax.Y, sprite.Size.Y, area.Bottom, area.Top, scale));

    static float SlicedAlong(float at, float low, float high, float size, float start, float end, float scale)
    {
        if (at <= low)
        {
            return start + (at * scale);
        }

        if (at >= size - high)
        {
            return end - ((size - at) * scale);
        }

        float middle = size - low - high, from = start + (low * scale), to = end - (high * scale);
        return from + ((at - low) / middle * (to - from));
    }

    static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);
}
