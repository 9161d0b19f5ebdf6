using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// Paints pictures on the window's card with a solid paint and with one a hair short of solid, through each kind of filter that a
/// tint or a look takes, and tells for each case how many pixels the two paint differently.
/// </summary>
static class CardSolids
{
    const int Side = 256;

    public static int Compare()
    {
        using var window = new GlWindow("Solids", 64, 64, vsync: false);
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var noise = CardSilhouettes.Noise(info, seed: 3, everyAlpha: true);
        using var back = CardSilhouettes.Noise(info, seed: 4, everyAlpha: false);
        using var solidNoise = Solid(noise);
        using var backOnCard = back.ToTextureImage(window.Card);
        var blue = Color.Bytes(0x20, 0x40, 0x99);
        (string Name, SKColorFilter? Filter)[] filters =
        [
            ("plain", null),
            ("tinted", Tints.For(blue, Look.Normal, onCard: true)),
            ("grey", Tints.For(Color.White, Look.Grey, onCard: true)),
            ("silhouette", Tints.For(blue, Look.Silhouette, onCard: true)),
        ];
        foreach (var (kind, picture) in new[] { ("see-through", noise), ("opaque", solidNoise) })
        {
            using var onCard = picture.ToTextureImage(window.Card);
            foreach (var (name, filter) in filters)
            {
                foreach (bool rounded in new[] { false, true })
                {
                    foreach (float scale in new[] { 1, 1.37f })
                    {
                        SKSurface Make() => SKSurface.Create(window.Card, budgeted: false, info);
                        int differing = CardSilhouettes.Differing(
                            CardSilhouettes.Paint(Make, onCard, backOnCard, filter, 1, rounded, scale),
                            CardSilhouettes.Paint(Make, onCard, backOnCard, filter, Painter.AlmostSolid, rounded, scale));
                        Console.WriteLine($"{kind} {name} {rounded} {scale}: {differing}");
                    }
                }
            }
        }

        return 0;
    }

    /// <summary>The same pixels made solid, in a picture that says it has no see-through pixel, as a backdrop's.</summary>
    static SKImage Solid(SKImage picture)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        return SKImage.FromBitmap(bitmap);
    }
}
