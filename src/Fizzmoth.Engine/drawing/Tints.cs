using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>The colour filters behind tints and looks, kept so that a still scene makes none anew.</summary>
internal static class Tints
{
    const int MostKept = 1024;

    static readonly Dictionary<(SKColor, Look), SKColorFilter> kept = [];

    public static SKColorFilter? For(Color tint, Look look)
    {
        SKColor opaque = tint.WithAlpha(1).ToSkia();
        look = look is Look.Grey or Look.Silhouette ? look : Look.Normal;
        if (look == Look.Normal && opaque == SKColors.White)
        {
            return null;
        }

        if (!kept.TryGetValue((opaque, look), out SKColorFilter? filter))
        {
            if (kept.Count == MostKept)
            {
                kept.Clear();
            }

            kept[(opaque, look)] = filter = look switch
            {
                Look.Grey => Grey(1, tint),
                Look.Silhouette => SKColorFilter.CreateBlendMode(opaque, SKBlendMode.SrcIn),
                _ => SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate),
            };
        }

        return filter;
    }

    public static SKColorFilter Grey(float amount, Color tint)
    {
        var (r, g, b, own) = (0.3f * amount, 0.59f * amount, 0.11f * amount, 1 - amount);
        return SKColorFilter.CreateColorMatrix(
        [
            (r + own) * tint.R, g * tint.R, b * tint.R, 0, 0,
            r * tint.G, (g + own) * tint.G, b * tint.G, 0, 0,
            r * tint.B, g * tint.B, (b + own) * tint.B, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
