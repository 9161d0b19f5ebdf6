using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public sealed class AtlasPageTests
{
    [Fact]
    public void A_page_takes_pictures_each_a_little_taller_than_the_last_until_most_of_it_is_used_and_keeps_each_apart()
    {
        // As a popup that grows passes through its sizes, or a scene's art comes in order of size.
        var page = new AtlasPage(card: null);
        var colours = new[] { SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow };
        var placed = new List<(SKRect Place, SKColor Colour)>();
        long area = 0;
        for (int i = 0; ; i++)
        {
            var (width, height, colour) = (30 + (i * 37 % 200), 10 + (2 * i), colours[i % colours.Length]);
            using var picture = Filled(width, height, colour);
            if (page.Add(picture) is not { } place)
            {
                break;
            }

            placed.Add((place, colour));
            area += (width + 2) * (height + 2);
        }

        Assert.True(area > 0.75 * AtlasPage.Side * AtlasPage.Side, $"{area / (double)(AtlasPage.Side * AtlasPage.Side):P0} of the page used");
        Assert.All(placed, one => Assert.Single(placed, other => SKRect.Inflate(other.Place, 1, 1).IntersectsWith(one.Place)));
        using var pixels = SKBitmap.FromImage(page.Image);
        Assert.All(placed, one => Assert.Equal(one.Colour, pixels.GetPixel((int)one.Place.Left, (int)one.Place.Top)));
        Assert.All(placed, one => Assert.Equal(one.Colour, pixels.GetPixel((int)one.Place.Right - 1, (int)one.Place.Bottom - 1)));
    }

    static SKImage Filled(int width, int height, SKColor colour)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(colour);
        return surface.Snapshot();
    }
}
