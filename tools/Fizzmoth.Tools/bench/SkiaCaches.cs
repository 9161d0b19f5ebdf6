using SkiaSharp;

namespace Fizzmoth.Tools;

/// <summary>
/// What Skia keeps of its own accord on the processor's side, beside what the art counts: its resource cache (masks it blurred, smaller
/// copies of pictures drawn scaled down, images decoded as they were drawn) and its cache of glyphs. Read without allocating.
/// </summary>
/// <param name="Resources">The resource cache's bytes in use.</param>
/// <param name="ResourceLimit">What it may hold before it lets the oldest go.</param>
/// <param name="Glyphs">The glyph cache's bytes in use.</param>
/// <param name="GlyphCount">How many glyphs it holds.</param>
public readonly record struct SkiaCaches(long Resources, long ResourceLimit, long Glyphs, int GlyphCount)
{
    public static SkiaCaches Read() => new(
        SKGraphics.GetResourceCacheTotalBytesUsed(), SKGraphics.GetResourceCacheTotalByteLimit(), SKGraphics.GetFontCacheUsed(),
        SKGraphics.GetFontCacheCountUsed());

    public override string ToString() =>
        $"Skia's resource cache {Resources >> 10} KB of {ResourceLimit >> 20} MB, glyph cache {Glyphs >> 10} KB in {GlyphCount} glyphs";
}
