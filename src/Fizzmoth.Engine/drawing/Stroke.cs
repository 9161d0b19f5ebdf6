using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// One thing painted, with all that decides its pixels: a part of a picture (or a fill, with none) over an area, placed by a
/// matrix to the window's pixels, with its colour, filter and blend. Two alike paint the same pixels over the same ones.
/// </summary>
/// <param name="Drawn">
/// The picture, compared as the same object: a picture's pixels never change once it is handed out. A part of an atlas page is of
/// the page, whose view is new after each write, as the page stood after <paramref name="Writes"/> of them: the same part of it
/// paints the same where the writes since lie clear of it.
/// </param>
internal readonly record struct Stroke(
    object? Drawn, SKRect Source, SKRect Area, Matrix3x2 Place, SKColor Colour, SKColorFilter? Filter, SKBlendMode Blend, int Writes = 0)
{
    public bool Equals(Stroke other) =>
        EqualityComparer<object?>.Default.Equals(Drawn, other.Drawn) && Source == other.Source && Area == other.Area && Place == other.Place
        && Colour == other.Colour && EqualityComparer<SKColorFilter?>.Default.Equals(Filter, other.Filter) && Blend == other.Blend
        && (Writes == other.Writes || (Drawn is AtlasPage page && page.KeepsPixels(Source, Writes, other.Writes, Area, Place)));

    public override int GetHashCode() => HashCode.Combine(Drawn, Source, Area, Place, Colour, Filter, Blend);

    /// <summary>
    /// Where the strokes of an item begin: the item, whether it is painted, hidden or out of view, and where it is left out to be
    /// drawn around a cover.
    /// </summary>
    public static Stroke Item(Drawable drawable, int sight, SKRectI? hole) =>
        new(drawable, new SKRect(sight, hole is null ? 0 : 1, 0, 0), hole ?? default, default, default, null, default);
}
