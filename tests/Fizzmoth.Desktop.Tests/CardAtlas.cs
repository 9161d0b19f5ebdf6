using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// Fills the atlas on the window's card, a raster at a time, and tells after each whether it went on a page and how many pages there
/// are: through the first page, past it with no spare ready, and on, once a new scene would have made the spare.
/// </summary>
static class CardAtlas
{
    // Sixteen to a page with their margins.
    const int Side = 250;

    public static int Fill(GlWindow window)
    {
        Rasters.WorkAhead(1, window.Card);
        var atlas = new Atlas();
        var told = new List<string>();
        void StoreOne()
        {
            using var bitmap = new SKBitmap(Side, Side);
            bitmap.Erase(SKColors.Teal);
            var raster = new Raster();
            SKImage image = SKImage.FromBitmap(bitmap);
            bool onPage = atlas.Store(raster, image);
            if (!onPage)
            {
                image.Dispose();
            }

            told.Add($"{(onPage ? "page" : "apart")}{atlas.Pages}");
        }

        for (int i = 0; i < 24; i++)
        {
            StoreOne();
        }

        atlas.MakeSpare(window.Card);
        told.Add($"spare{atlas.SpareBytes / AtlasPage.Bytes}");
        for (int i = 0; i < 13; i++)
        {
            StoreOne();
        }

        told.Add($"spare{atlas.SpareBytes / AtlasPage.Bytes}");
        Console.WriteLine(string.Join(' ', told));
        atlas.DropAll();
        Rasters.LeaveCard();
        return 0;
    }
}
