using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// One thing painted, with all that decides its pixels: a part of a picture (or a fill, with none) over an area, placed by a
/// matrix to the window's pixels, with its colour, filter and blend. Two alike paint the same pixels over the same ones.
/// </summary>
/// <param name="Drawn">The picture, compared as the same object: a picture's pixels never change once it is handed out.</param>
internal readonly record struct Stroke(
    object? Drawn, SKRect Source, SKRect Area, Matrix3x2 Place, SKColor Colour, SKColorFilter? Filter, SKBlendMode Blend)
{
    /// <summary>
    /// Where the strokes of an item begin: the item, whether it is painted, hidden or out of view, and where it is left out to be
    /// drawn around a cover.
    /// </summary>
    public static Stroke Item(Drawable drawable, int sight, SKRectI? hole) =>
        new(drawable, new SKRect(sight, hole is null ? 0 : 1, 0, 0), hole ?? default, default, default, null, default);
}
