/*
 * Checks how an AtlasPage places pictures, takes over a picture from another page at the same
 * place, and lets strokes tell whether a write has touched what they paint. Pictures of one plain
 * colour are added until Add returns null; their places are then compared with one another and
 * their pixels read back from the page's image. The last test compares two strokes made before and
 * after a write instead.
 */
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
        // Each picture counts with a margin of one pixel on every side: the first, 30 by 10, takes
        // 32 by 12.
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
        // Widened by a pixel, a place still meets no place but itself, so at least one pixel lies
        // between neighbours.
        Assert.All(placed, one => Assert.Single(placed, other => SKRect.Inflate(other.Place, 1, 1).IntersectsWith(one.Place)));
        using var pixels = SKBitmap.FromImage(page.Image);
        // The first and last pixels show that the whole picture was written and that no later one
        // ran over its corners. Right and Bottom lie just past the picture, hence the - 1.
        Assert.All(placed, one => Assert.Equal(one.Colour, pixels.GetPixel((int)one.Place.Left, (int)one.Place.Top)));
        Assert.All(placed, one => Assert.Equal(one.Colour, pixels.GetPixel((int)one.Place.Right - 1, (int)one.Place.Bottom - 1)));
    }

    [Fact]
    public void A_picture_moved_to_its_own_place_on_another_page_keeps_it_and_what_comes_after_goes_around_it()
    {
        // Each page begins with a wide picture, so that the next lands below it: on the page being filled, the steps reach less far.
        static (AtlasPage, SKRect) Below(int height, SKImage picture)
        {
            var page = new AtlasPage(card: null);
            using (var wide = Filled(1000, height, SKColors.Gray))
            {
                page.Add(wide);
            }

            return (page, page.Add(picture)!.Value);
        }

        using var moved = Filled(90, 60, SKColors.Orange);
        using var other = Filled(70, 50, SKColors.Teal);
        // The heights choose where the second picture lands. The moved one lies just below 400,
        // which is free on the page being filled; the overlapping one lies just below 420 and so
        // runs into it; the high one lies just below 100, where that page has its wide picture.
        var (from, place) = Below(400, moved);
        var (to, _) = Below(300, other);
        var (overlapping, overlap) = Below(420, other);
        var (high, onTop) = Below(100, other);

        // Not where the page has put something, nor over a picture moved there before.
        Assert.False(to.MoveInPlace(high, onTop));
        Assert.True(to.MoveInPlace(from, place));
        Assert.False(to.MoveInPlace(overlapping, overlap));

        var placed = new List<SKRect>();
        // The page already holds the wide picture, the other and the moved one, each counted with
        // its margin.
        long area = (1002 * 302) + (72 * 52) + (92 * 62);
        for (int i = 0; ; i++)
        {
            var (width, height) = (20 + (i * 37 % 120), 10 + (i * 13 % 70));
            using var picture = Filled(width, height, SKColors.Blue);
            if (to.Add(picture) is not { } at)
            {
                break;
            }

            placed.Add(at);
            area += (width + 2) * (height + 2);
        }

        Assert.True(area > 0.75 * AtlasPage.Side * AtlasPage.Side, $"{area / (double)(AtlasPage.Side * AtlasPage.Side):P0} of the page used");
        // Both places are widened here, so the new pictures keep clear of the moved picture's
        // margin as well as of the picture.
        Assert.DoesNotContain(placed, at => SKRect.Inflate(at, 1, 1).IntersectsWith(SKRect.Inflate(place, 1, 1)));
        using var pixels = SKBitmap.FromImage(to.Image);
        // These two pixels lie just outside the picture: its colour there shows that the margin
        // moved along with it.
        Assert.Equal(SKColors.Orange, pixels.GetPixel((int)place.Left - 1, (int)place.Top - 1));
        Assert.Equal(SKColors.Orange, pixels.GetPixel((int)place.Right, (int)place.Bottom));
    }

    /// <summary>
    /// The words of the first argument steer the test: those that start with "beside" make the
    /// write land next to the part, and those that end with "dropped" drop the page after it. Drawn
    /// at a tenth, one pixel on the target covers ten of the page's, so sampling reaches much
    /// further around the part and the distant write counts.
    /// </summary>
    [Theory]
    [InlineData("clear of it", 1f, true)]
    [InlineData("beside it", 1f, false)]
    [InlineData("clear of it, drawn shrunk to a tenth", 0.1f, false)]
    [InlineData("clear of it, once the page is dropped", 1f, false)]
    public void A_part_of_a_page_paints_as_before_a_write_only_where_the_write_lies_clear_of_what_sampling_reads(
        string written, float shrunk, bool same)
    {
        // The first picture stands at the top left and the second beside it: a third goes to the right of both, far from the first.
        var page = new AtlasPage(card: null);
        using var first = Filled(10, 10, SKColors.Red);
        using var beside = Filled(20, 20, SKColors.Lime);
        using var far = Filled(50, 50, SKColors.Blue);
        SKRect part = page.Add(first)!.Value;
        // Put in before the first stroke, this picture fills the space next to the part, which
        // keeps the later write at least its 20 pixels away.
        if (!written.StartsWith("beside", StringComparison.Ordinal))
        {
            page.Add(beside);
        }

        // Each stroke takes the page's count of writes as it is made, so the two differ in that
        // alone, and their comparison has to judge what was written in between.
        Stroke Now() => new(page, part, SKRect.Create(10, 10), Matrix3x2.CreateScale(shrunk), SKColors.White, null, SKBlendMode.SrcOver, page.Writes);
        Stroke before = Now();
        page.Add(written.StartsWith("beside", StringComparison.Ordinal) ? beside : far);
        if (written.EndsWith("dropped", StringComparison.Ordinal))
        {
            page.Drop();
        }

        Assert.Equal(same, before == Now());
    }

    static SKImage Filled(int width, int height, SKColor colour)
    {
        // The snapshot keeps its pixels after the surface is disposed; the caller disposes the
        // image.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(colour);
        return surface.Snapshot();
    }
}
