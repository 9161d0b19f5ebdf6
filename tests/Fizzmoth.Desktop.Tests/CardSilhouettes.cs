/*
 * Compare makes one picture and one back from fixed seeds, copies both to the card, and runs 4
 * colours, 3 alphas, 2 clips and 2 scales, 48 cases in all. In each, Paint draws the picture over
 * the back twice, through the filter from Tints and through a SrcIn blend, and Differing counts
 * the pixels that disagree, first on the card and then in memory. The counts are only printed; the
 * result is 0 whatever they are.
 */
using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// Paints a picture of every kind of pixel, on a back of every kind, as a silhouette and as its colour blended in, on the window's
/// card and in memory, and tells for each case how many pixels the two ways paint differently.
/// </summary>
static class CardSilhouettes
{
    const int Side = 256;

    public static int Compare(GlWindow window)
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var picture = Noise(info, seed: 1, everyAlpha: true);
        using var back = Noise(info, seed: 2, everyAlpha: false);
        using var pictureOnCard = picture.ToTextureImage(window.Card);
        using var backOnCard = back.ToTextureImage(window.Card);
        foreach (var colour in new[] { SKColors.White, new SKColor(0x20, 0x40, 0x99), new SKColor(13, 200, 77), SKColors.Black })
        {
            foreach (float alpha in new[] { 1, 0.5f, 0.3f })
            {
                foreach (bool rounded in new[] { false, true })
                {
                    foreach (float scale in new[] { 1, 1.37f })
                    {
                        var tint = Color.Bytes(colour.Red, colour.Green, colour.Blue).WithAlpha(alpha);
                        // SrcIn keeps the picture's alpha and replaces its colour. The filter's
                        // colour is solid, so the fade comes from the paint's alpha, which both
                        // ways are given alike.
                        using var blend = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
                        // Each Paint call makes and disposes a surface of its own, so nothing
                        // painted earlier shows through in the next.
                        SKSurface OnCard() => SKSurface.Create(window.Card, budgeted: false, info);
                        SKSurface InMemory() => SKSurface.Create(info);
                        int onCard = Differing(
                            Paint(OnCard, pictureOnCard, backOnCard, Tints.For(tint, Look.Silhouette, onCard: true), alpha, rounded, scale),
                            Paint(OnCard, pictureOnCard, backOnCard, blend, alpha, rounded, scale));
                        int inMemory = Differing(
                            Paint(InMemory, picture, back, Tints.For(tint, Look.Silhouette, onCard: false), alpha, rounded, scale),
                            Paint(InMemory, picture, back, blend, alpha, rounded, scale));
                        Console.WriteLine($"{colour} {alpha} {rounded} {scale}: {onCard} {inMemory}");
                    }
                }
            }
        }

        return 0;
    }

    /// <summary>Random premultiplied pixels, see-through in the first column and solid in the second, or a solid row in three.</summary>
    static SKImage Noise(SKImageInfo info, int seed, bool everyAlpha)
    {
        var random = new Random(seed);
        using var bitmap = new SKBitmap(info);
        for (int y = 0; y < info.Height; y++)
        {
            for (int x = 0; x < info.Width; x++)
            {
                int alpha = everyAlpha ? (x == 0 ? 0 : x == 1 ? 255 : random.Next(256)) : (y % 3 == 0 ? 255 : random.Next(256));
                // Next leaves out its upper bound, so a channel runs from 0 to alpha itself: alpha
                // 0 gives only 0, and alpha 255 can reach 255.
                byte Up() => (byte)random.Next(alpha + 1);
                bitmap.SetPixel(x, y, new SKColor(Up(), Up(), Up(), (byte)alpha));
            }
        }

        return SKImage.FromBitmap(bitmap);
    }

    static byte[] Paint(Func<SKSurface> make, SKImage picture, SKImage back, SKColorFilter? filter, float alpha, bool rounded, float scale)
    {
        using var surface = make();
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Drawn before the clip is set, so the back also fills the area outside the rounded
        // corners.
        canvas.DrawImage(back, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        if (rounded)
        {
            using var corners = new SKRoundRect(new SKRect(10, 10, Side - 16, Side - 16), 40, 40);
            canvas.ClipRoundRect(corners, antialias: true);
        }

        using var paint = new SKPaint { ColorFilter = filter, ColorF = new SKColorF(1, 1, 1, alpha) };
        // At scale 1.37 a source about 187 pixels wide is stretched over 256, so linear sampling
        // mixes neighbouring pixels before the filter's result is compared.
        canvas.DrawImage(picture, SKRect.Create(Side, Side), SKRect.Create(Side / scale, Side / scale), new SKSamplingOptions(SKFilterMode.Linear), paint);
        surface.Flush();
        var bytes = new byte[Side * Side * 4];
        unsafe
        {
            fixed (byte* at = bytes)
            {
                surface.ReadPixels(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)at, Side * 4, 0, 0);
            }
        }

        return bytes;
    }

    /// <summary>
    /// Four bytes make a pixel, so pixel 3 is bytes 12 to 15; it counts once however many channels
    /// differ, even by one step. Both arrays must be equally long.
    /// </summary>
    static int Differing(byte[] one, byte[] other) =>
        Enumerable.Range(0, one.Length / 4).Count(pixel => !one.AsSpan(pixel * 4, 4).SequenceEqual(other.AsSpan(pixel * 4, 4)));
}
