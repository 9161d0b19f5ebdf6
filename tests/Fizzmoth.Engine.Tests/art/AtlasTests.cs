/*
 * Checks that an Atlas empties its sparsest page into the one being filled. Pictures of distinct
 * colours fill the first page and all but one or two places of the second; two on the first are
 * marked as lately used, and one call then moves as many of them as fit.
 */
using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public sealed class AtlasTests
{
    // Sixteen to a page with their margins.
    const int Side = 250;

    [Theory]
    [InlineData(2, "moved moved", 1)]
    [InlineData(1, "moved stayed", 2)]
    public void What_is_in_use_of_a_sparse_page_moves_to_the_page_being_filled_as_far_as_it_has_room_and_no_page_is_made_for_it(
        int roomLeft, string told, int pagesAfter)
    {
        var atlas = new Atlas();
        var colours = new List<SKColor>();
        var rasters = new List<Raster>();
        // With two places left, 30 pictures are stored: 16 on the first page and 14 on the second.
        // With one left, the second page takes 15.
        for (int i = 0; i < 32 - roomLeft; i++)
        {
            var colour = new SKColor((byte)(40 + (5 * i)), (byte)(200 - (3 * i)), (byte)(7 * i), 255);
            using var bitmap = new SKBitmap(Side, Side);
            bitmap.Erase(colour);
            var raster = new Raster();
            Assert.True(atlas.Store(raster, SKImage.FromBitmap(bitmap)));
            (colours, rasters) = ([.. colours, colour], [.. rasters, raster]);
        }

        // Two of the first page's are still in use, the rest of it not since long before.
        AtlasPage first = rasters[0].Page!;
        int[] inUse = [3, 9];
        foreach (int i in inUse)
        {
            rasters[i].LastFrame = 100;
        }

        Assert.Equal(2, atlas.Pages);
        // With room for both, the first page is dropped and the change is minus one page's bytes.
        // With room for one, picture 3 moves, 9 stays, and the change is zero.
        long change = atlas.MoveInUseOffSparsest(inUseSince: 50);

        Assert.Equal(told, string.Join(" ", inUse.Select(i => rasters[i].Page == first ? "stayed" : "moved")));
        Assert.Equal(pagesAfter, atlas.Pages);
        Assert.Equal(pagesAfter == 1 ? -AtlasPage.Bytes : 0, change);
        Assert.Equal(pagesAfter == 1, first.IsDropped);
        // Page and Source are read anew, since a move changes them; the corner colours show that
        // the right pixels came along.
        foreach (int i in inUse)
        {
            using var pixels = SKBitmap.FromImage(rasters[i].Page!.Image);
            SKRect at = rasters[i].Source;
            Assert.Equal(colours[i], pixels.GetPixel((int)at.Left, (int)at.Top));
            Assert.Equal(colours[i], pixels.GetPixel((int)at.Right - 1, (int)at.Bottom - 1));
        }

        atlas.DropAll();
    }
}
