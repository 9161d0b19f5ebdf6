/*
 * Encodes images as PNG files, from a screen capture, from a drawing callback, or from saved
 * pictures laid out in captioned grids. The public methods all end in the private Save, which
 * encodes the image and creates the folder. Contact sheets take the same path as any other
 * drawing: the size is worked out first, then DrawSheet fills the canvas that the callback
 * receives.
 */
using SkiaSharp;

namespace Fizzmoth.Tools;

/// <summary>Writes PNG files of the screen, and contact sheets of them.</summary>
public static class Pictures
{
    const int Columns = 5;
    const int Rows = 2;
    const int CellWidth = 360;
    const int CellHeight = 640;
    const int Margin = 12;
    const int Caption = 34;

    public static void SaveScreen(string path, int? height)
    {
        using var screen = Renderer.Capture(height);
        Save(path, screen);
    }

    public static void SaveContactSheets(string[] pictures, string folder)
    {
        foreach (var (index, page) in pictures.Chunk(Columns * Rows).Index())
        {
            // Rounds up, so a last page of 7 pictures gets (7 + 4) / 5 = 2 rows. A page of 3 gets
            // one row and is only 3 cells wide, 3 * 372 + 12 = 1128 pixels.
            int rows = (page.Length + Columns - 1) / Columns;
            var size = new SKSizeI((Math.Min(page.Length, Columns) * (CellWidth + Margin)) + Margin, (rows * (CellHeight + Caption)) + Margin);
            Save(Path.Combine(folder, $"sheet-{index + 1:D2}.png"), size.Width, size.Height, canvas => DrawSheet(canvas, page));
        }
    }

    /// <summary>Saves whatever is drawn on a dark sheet of that size.</summary>
    public static void Save(string path, int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(new SKColor(0x16, 0x0F, 0x2E));
        draw(surface.Canvas);
        using var sheet = surface.Snapshot();
        Save(path, sheet);
    }

    static void DrawSheet(SKCanvas canvas, string[] pictures)
    {
        using var font = new SKFont(SKTypeface.Default, 20);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var (index, file) in pictures.Index())
        {
            using var picture = SKImage.FromEncodedData(file);
            var cell = SKRect.Create(
                Margin + (index % Columns * (CellWidth + Margin)), Margin + (index / Columns * (CellHeight + Caption)), CellWidth, CellHeight);
            // Fits the whole picture into its cell in its own proportions, centred, so one of
            // another shape leaves bare margins instead of being stretched.
            canvas.DrawImage(picture, cell.AspectFit(picture.Info.Size), new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawText(Path.GetFileNameWithoutExtension(file), cell.MidX, cell.Bottom + 23, SKTextAlign.Center, font, white);
        }
    }

    static void Save(string path, SKImage image)
    {
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        // GetFullPath resolves the ".." as text, which gives the parent folder even for a bare
        // file name and before the file exists.
        Directory.CreateDirectory(Path.GetFullPath(Path.Combine(path, "..")));
        File.WriteAllBytes(path, png.AsSpan());
    }
}
