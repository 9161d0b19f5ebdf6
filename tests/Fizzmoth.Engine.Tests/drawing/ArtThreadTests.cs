/*
 * Checks the order and outcome of pictures drawn on a separate thread. A test orders rasters at
 * given sizes, then polls for deliveries, each naming its raster and carrying an image only if one
 * was drawn. The receiver disposes of that image. One test starts the thread before ordering, the
 * other only after the state of its rasters is settled.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public sealed class ArtThreadTests
{
    [Fact]
    public void A_large_picture_waits_until_the_one_before_has_left_for_the_card_while_small_ones_go_on()
    {
        var thread = new ArtThread();
        thread.Start();
        var sprite = VectorSprite.FromSvg("block", new Vector2(10, 10),
            """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#c33"/></svg>""");
        var (first, second, small) = (new Raster(), new Raster(), new Raster());
        thread.Order(first, sprite, new SKSizeI(300, 400), Rasters.Generation, isMissed: false);
        thread.Order(second, sprite, new SKSizeI(400, 300), Rasters.Generation, isMissed: false);
        thread.Order(small, sprite, new SKSizeI(20, 20), Rasters.Generation, isMissed: false);

        // Kept across both calls of the local function, so the assertions see the whole order of
        // delivery.
        List<Raster> drawn = [];
        void CollectUntil(Raster wanted)
        {
            // Only a guard against a thread that never delivers: what is asserted is the order of what it delivered.
            var patience = Stopwatch.StartNew();
            while (!drawn.Contains(wanted) && patience.Elapsed < TimeSpan.FromSeconds(30))
            {
                if (thread.TryCollect(out var delivery))
                {
                    drawn.Add(delivery.Raster);
                    // Disposing of the image does not let the next large picture start; only the
                    // LargeGone call below does.
                    delivery.Image?.Dispose();
                }
                else
                {
                    Thread.Yield();
                }
            }
        }

        CollectUntil(small);
        // The second large picture was ordered before the small one, yet is passed over while the
        // first has not been reported gone.
        Assert.Equal([first, small], drawn);

        thread.LargeGone();
        CollectUntil(second);
        Assert.Equal([first, small, second], drawn);
    }

    [Fact]
    public void What_a_frame_drew_itself_or_dropped_meanwhile_is_not_drawn_again_but_leaves_the_order()
    {
        var thread = new ArtThread();
        var sprite = VectorSprite.FromSvg("block", new Vector2(10, 10),
            """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#c33"/></svg>""");
        var (drawnByAFrame, dropped, wanted) = (new Raster(), new Raster(), new Raster());
        thread.Order(drawnByAFrame, sprite, new SKSizeI(300, 400), Rasters.Generation, isMissed: false);
        // An order from an earlier generation stands for a raster dropped since: it is delivered
        // without an image, even though it was marked as missed.
        thread.Order(dropped, sprite, new SKSizeI(20, 20), Rasters.Generation - 1, isMissed: true);
        thread.Order(wanted, sprite, new SKSizeI(20, 20), Rasters.Generation, isMissed: false);
        // Done before the thread starts, so that it surely finds this raster already holding a
        // picture when it comes to the order.
        drawnByAFrame.Keep(sprite.Rasterize(300, 400));
        thread.Start();

        Dictionary<Raster, bool> delivered = [];
        var patience = Stopwatch.StartNew();
        while (delivered.Count < 3 && patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (thread.TryCollect(out var delivery))
            {
                // Add throws on a raster delivered twice, so this also checks that each order is
                // answered once.
                delivered.Add(delivery.Raster, delivery.Image is not null);
                delivery.Image?.Dispose();
            }
            else
            {
                Thread.Yield();
            }
        }

        Assert.Equal(new Dictionary<Raster, bool> { [drawnByAFrame] = false, [dropped] = false, [wanted] = true }, delivered);
        // Orders that drew nothing must clear these flags too.
        Assert.All(delivered.Keys, raster => Assert.False(raster.IsOrdered || raster.IsMissed));
        // This raster was given a picture of its own above, which the test lets go here.
        drawnByAFrame.Drop();
    }
}
