/*
 * Draws a popup's shade with a hole in it and checks the result pixel by pixel, and then checks
 * that its drawing mixes are among those planned by Rehearsal. The first test captures one scene
 * twice, with PopupShade.CutsAroundHole on and off, and expects equal bytes. The second records
 * what the renderer uses in Rehearsal.Heard and compares it with Rehearsal.Plan. Both switches are
 * static, so they are put back in finally blocks, or a failed assertion would leave them set for
 * later tests.
 */
using SkiaSharp;

namespace Fizzmoth.Game.Tests;

public sealed class ShadeTests
{
    /// <param name="x">Where the hole's middle lies, from the middle of the screen.</param>
    /// <param name="pixelsHigh">The picture's height: at most of them a screen pixel's edges fall inside the real pixels.</param>
    [Theory]
    [InlineData(0, 0, 230, 230, 1920)]
    [InlineData(0, 0, 230, 230, 701)]
    [InlineData(-500, 300, 470, 470, 701)]
    [InlineData(130, -850, 520, 190, 1234)]
    [InlineData(1500, 0, 230, 230, 777)]
    public void A_shade_dims_the_whole_screen_but_its_hole_pixel_for_pixel_as_one_fill_under_the_hole(
        float x, float y, float width, float height, int pixelsHigh) => FreshGame.Run(game =>
    {
        Layers.Define();
        var spot = Kit.Box("Spot", 0, 0).At(x, y);
        // A plain backdrop of known colour, so that a pixel seen through the hole can be told from
        // a shaded one.
        Kit.Screen("Behind", Layers.Hud, Kit.Group("Backdrop").With(new Image { Color = Palette.Paper })).Spawn();
        Kit.Screen("Lesson", Layers.Popup, spot, Kit.Blocker("Shade").With(Spotlight.Shade(spot.Transform, new Vector2(width, height)))).Spawn();
        game.Wait(0.1f);

        using SKBitmap cut = Picture(pixelsHigh);
        // The same scene drawn as one fill under the hole is the reference for the picture taken
        // above.
        PopupShade.CutsAroundHole = false;
        try
        {
            using SKBitmap whole = Picture(pixelsHigh);
            Assert.Equal(whole.Bytes, cut.Bytes);
        }
        finally
        {
            PopupShade.CutsAroundHole = true;
        }

        // A picture whose shape is not quite the screen's has a bar of black less than a pixel wide at one side.
        var (right, bottom) = (cut.Width - 2, cut.Height - 2);
        var shaded = cut.GetPixel(1, 1);
        Assert.NotEqual(Palette.Paper.ToSkia(), shaded);
        Assert.All([cut.GetPixel(right, 1), cut.GetPixel(1, bottom), cut.GetPixel(right, bottom)], corner => Assert.Equal(shaded, corner));

        // Screen positions count up from the bottom and picture rows down from the top, so the
        // height is scaled and then turned over. For a hole in the middle of a picture 701 high,
        // 350.5 becomes row 701 - 1 - 350 = 350.
        var middle = Camera.Main.WorldToScreen(spot.Transform.Position) * (pixelsHigh / Screen.Size.Y);
        var (column, row) = ((int)middle.X, pixelsHigh - 1 - (int)middle.Y);
        // A hole 1500 to the side lies off the picture and has no pixel to look at.
        if (column >= 0 && column < cut.Width)
        {
            Assert.Equal(Palette.Paper.ToSkia(), cut.GetPixel(column, row));
        }
    });

    [Theory]
    [InlineData(230, 230)]
    [InlineData(520, 190)]
    public void What_a_shade_draws_around_its_hole_is_among_the_mixes_that_the_curtain_rehearses(float width, float height) =>
        FreshGame.Run(game =>
    {
        Layers.Define();
        var spot = Kit.Box("Spot", 0, 0).At(130, -300);
        Kit.Screen("Lesson", Layers.Popup, spot, Kit.Blocker("Shade").With(Spotlight.Shade(spot.Transform, new Vector2(width, height)))).Spawn();
        game.Wait(0.1f);

        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        // A list set here collects the samples while the renderer draws; null ends the collecting.
        Rehearsal.Heard = [];
        try
        {
            Renderer.Draw(surface.Canvas, 270, 480);
            var planned = Rehearsal.Plan().ToHashSet();
            // Makes sure that the rounded fill was recorded, as the next check would also pass on
            // an empty list.
            Assert.Contains(Rehearsal.Heard, sample => sample is { Form: Rehearsal.Form.Fill, Rounded: true });
            Assert.Empty(Rehearsal.Heard.Where(sample => !planned.Contains(sample)).Select(sample => sample.ToString()));
        }
        finally
        {
            Rehearsal.Heard = null;
        }
    });

    static SKBitmap Picture(int pixelsHigh)
    {
        // The image can be let go here because the bitmap has its own pixels; the caller disposes
        // of the bitmap.
        using var image = Renderer.Capture(pixelsHigh);
        return SKBitmap.FromImage(image);
    }
}
