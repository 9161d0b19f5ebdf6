using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>The colour filters behind tints and looks, kept so that a still scene makes none anew.</summary>
internal static class Tints
{
    const int MostKept = 1024;

    static readonly Dictionary<(SKColor, Look, bool), SKColorFilter> kept = [];

    /// <param name="onCard">Whether it paints on the graphics card, where a silhouette is drawn otherwise than in memory.</param>
    public static SKColorFilter? For(Color tint, Look look, bool onCard)
    {
        SKColor opaque = tint.WithAlpha(1).ToSkia();
        look = look is Look.Grey or Look.Silhouette ? look : Look.Normal;
        if (look == Look.Normal && opaque == SKColors.White)
        {
            return null;
        }

        onCard &= look == Look.Silhouette;
        if (!kept.TryGetValue((opaque, look, onCard), out SKColorFilter? filter))
        {
            if (kept.Count == MostKept)
            {
                kept.Clear();
            }

            kept[(opaque, look, onCard)] = filter = look switch
            {
                Look.Grey => Grey(1, tint),
                Look.Silhouette when onCard => Silhouette(opaque),
                Look.Silhouette => SKColorFilter.CreateBlendMode(opaque, SKBlendMode.SrcIn),
                _ => SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate),
            };
        }

        return filter;
    }

    /// <summary>
    /// The colour wherever the picture is, as solid as the picture there, as the colour blended in would paint it on the card. On the
    /// card each kind of filter takes a drawing program of its own, which the software renderer keeps for good at about a MiB with
    /// its compiled forms: as a colour matrix the silhouette shares grey's. In memory the matrix is worked out more finely than the
    /// blend and would move edges by a level, so pictures made there keep the blend.
    /// </summary>
    static SKColorFilter Silhouette(SKColor colour)
    {
        // As Skia turns a colour's bytes into the blend's floats, so that the card paints the same values.
        const float PerByte = 1 / 255f;
        return SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, colour.Red * PerByte,
            0, 0, 0, 0, colour.Green * PerByte,
            0, 0, 0, 0, colour.Blue * PerByte,
            0, 0, 0, 1, 0,
        ]);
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
