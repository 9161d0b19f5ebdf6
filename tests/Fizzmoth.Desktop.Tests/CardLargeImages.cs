using Fizzmoth.Testing;
using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// Sends a picture of one band and a tall one to the window's card, and tells how many surfaces the sending took and whether each
/// picture kept there paints pixel for pixel as the one drawn.
/// </summary>
static class CardLargeImages
{
    public static int Send(GlWindow window)
    {
        Rasters.WorkAhead(1, window.Card);
        var large = new LargeImages();
        var told = new List<string>();
        foreach (var (width, height) in new[] { (600, 210), (300, 1001) })
        {
            using SKImage drawn = TestPictures.Rows(width, height);
            var raster = new Raster();
            if (!large.Send(raster, TestPictures.Rows(width, height)))
            {
                told.Add($"{width}x{height} not sent");
                continue;
            }

            int bands = 0;
            Raster? kept = null;
            while (kept is null && large.SendBand(out kept))
            {
                bands++;
            }

            told.Add($"{width}x{height} in {(bands == 1 ? "one band" : "bands")} {(Same(window.Card, raster.Picture.Image, drawn) ? "same" : "changed")}");
        }

        told.Add($"surfaces {large.SurfacesMade}");
        Console.WriteLine(string.Join(", ", told));
        large.DropAll();
        Rasters.LeaveCard();
        return 0;
    }

    /// <summary>Whether the picture kept, copied as it is onto a surface of the card and read back, has the drawn one's bytes.</summary>
    static bool Same(GRContext card, SKImage kept, SKImage drawn)
    {
        var shape = new SKImageInfo(drawn.Width, drawn.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(card, budgeted: false, shape);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(kept, 0, 0, SKSamplingOptions.Default, paint);
        using var read = new SKBitmap(shape);
        using var original = new SKBitmap(shape);
        return surface.ReadPixels(shape, read.GetPixels(), read.RowBytes, 0, 0)
            && drawn.ReadPixels(shape, original.GetPixels(), original.RowBytes, 0, 0)
            && read.Bytes.AsSpan().SequenceEqual(original.Bytes);
    }
}
