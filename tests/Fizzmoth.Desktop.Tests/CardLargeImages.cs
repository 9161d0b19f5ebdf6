using Fizzmoth.Testing;
using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// Sends a picture of one band and a tall one to the window's card, with its rows written to a texture and drawn on a surface, giving
/// back the rows sent as the game does, and tells how many textures the sending took and whether each picture kept there paints pixel
/// for pixel as the one drawn.
/// </summary>
static class CardLargeImages
{
    public static int Send(GlWindow window)
    {
        // As in the game, the rows sent are given back as they go, so that a card that read them late would keep nothing of them.
        ProcessMemory.Settle();
        var told = new List<string>();
        foreach (ICardTextures? textures in new[] { window.Textures, null })
        {
            told.Add($"{(textures is null ? "drawn" : "written")}: {Send(window.Card, textures)}");
        }

        Console.WriteLine(string.Join("; ", told));
        return 0;
    }

    /// <param name="textures">The card's textures that rows are written to; without, a surface that bands are drawn on.</param>
    static string Send(GRContext card, ICardTextures? textures)
    {
        Rasters.WorkAhead(1, card, textures);
        var large = new LargeImages { GiveBack = Rasters.GiveBackPixels };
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

            told.Add($"{width}x{height} in {(bands == 1 ? "one band" : "bands")} {(Same(card, raster.Picture.Image, drawn) ? "same" : "changed")}");
        }

        told.Add($"textures {large.TexturesForBands}");
        large.DropAll();
        Rasters.LeaveCard();
        return string.Join(", ", told);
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
