/*
 * Checks that sprites gathered into runs by picture come out as if painted one after another, with
 * fewer runs. The first test mirrors the run index that Add answers into lists of sprite numbers,
 * so the grouping can be compared as text. The second paints one random swarm twice, sprite by
 * sprite and gathered, and compares the bytes of both surfaces. Both make sprites through Placed,
 * read Count before Draw, since Draw empties the runs, and keep the pictures alive until the
 * drawing is done.
 */
using Fizzmoth.Testing;
using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public sealed class SpriteRunsTests
{
    /// <summary>
    /// Joining an earlier run paints a sprite before the runs after it, so an overlap with one of
    /// those must block the join. In the second case A10 overlaps B5, so it opens a third run. In
    /// the fourth, C105 overlaps B100 but still joins C's run, because B's run is painted before
    /// it.
    /// </summary>
    [Theory]
    [InlineData("A0 B40 A80 B120", "A:0,2 B:1,3")]
    [InlineData("A0 B5 A10", "A:0 B:1 A:2")]
    [InlineData("A0 B100 A105 B200", "A:0 B:1,3 A:2")]
    [InlineData("A0 B100 C200 A300 B400 C105", "A:0,3 B:1,4 C:2,5")]
    [InlineData("A0 B100 C200 B12 A300", "A:0,4 B:1,3 C:2")]
    [InlineData("A0 B100 C200 A195", "A:0 B:1 C:2 A:3")]
    [InlineData("A0 A5 A10 B0", "A:0,1,2 B:3")]
    [InlineData("A0 B19 A38", "A:0,2 B:1")]
    [InlineData("A0@45 B12@45 A24@45", "A:0 B:1 A:2")]
    [InlineData("A0@45w40 B50@45w40 A100@45w40", "A:0 B:1 A:2")]
    public void A_sprite_joins_the_last_run_of_its_picture_only_past_sprites_it_does_not_overlap(string sprites, string expected)
    {
        // Square sprites 10 wide along a line, each letter a picture of its own; the number is where its centre lies, after an @ its
        // turn, and after a w its width: turned by 45 degrees, two 12 apart overlap at their corners, and two 40 wide 50 apart at
        // their corners too, which the box of the unturned square leaves apart by more than its margin.
        var pictures = new Dictionary<char, SKImage>();
        // Kept by index in step with the runs: entry n lists the sprites that Add put in run n.
        var runs = new SpriteRuns();
        var inRuns = new List<(char Picture, List<int> Sprites)>();
        string[] each = sprites.Split(' ');
        for (int i = 0; i < each.Length; i++)
        {
            char name = each[i][0];
            // One image for each letter, so that a repeated letter hands Add the same picture and
            // can join its run.
            SKImage picture = pictures.TryGetValue(name, out var known) ? known : pictures[name] = Solid(8, 8, SKColors.Red);
            // "0@45w40" splits at the w into "0@45" and "40", then at the @ into "0" and "45"; a
            // missing turn is 0 and a missing width 10.
            string[] sized = each[i][1..].Split('w'), place = sized[0].Split('@');
            float degrees = place.Length > 1 ? float.Parse(place[1]) : 0, width = sized.Length > 1 ? float.Parse(sized[1]) : 10;
            int run = runs.Add(picture, SKRect.Create(8, 8), Placed(float.Parse(place[0]), 0, degrees, width), SKMatrix.Identity);
            // An index equal to the count means that Add opened a new run; a lower one means that
            // the sprite joined a run already listed.
            if (run == inRuns.Count)
            {
                inRuns.Add((name, []));
            }

            inRuns[run].Sprites.Add(i);
        }

        Assert.Equal(expected, string.Join(' ', inRuns.Select(r => $"{r.Picture}:{string.Join(',', r.Sprites)}")));
        Assert.Equal(inRuns.Count, runs.Count);
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        using var paint = new SKPaint();
        runs.Draw(surface.Canvas, SKSamplingOptions.Default, paint);
        Assert.Equal(0, runs.Count);
        foreach (SKImage picture in pictures.Values)
        {
            picture.Dispose();
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2.5f, 30)]
    [InlineData(0.4f, -75)]
    public void A_swarm_from_two_pages_is_painted_in_fewer_calls_and_to_the_same_pixels(float scale, float degrees)
    {
        // Three pictures on two pages, half see-through, turned, tinted and of many widths; many of them overlap, many do not, and
        // the space is scaled and turned onto the canvas as a particle emitter's is.
        using SKImage first = TestPictures.Page(SKColors.Gold.WithAlpha(160), SKColors.Teal.WithAlpha(200));
        using SKImage second = TestPictures.Page(SKColors.Crimson.WithAlpha(140), SKColors.Crimson);
        (SKImage Page, SKRect Source)[] pictures = [(first, SKRect.Create(1, 1, 14, 14)), (second, SKRect.Create(17, 1, 14, 10)), (first, SKRect.Create(17, 1, 14, 10))];
        // The fixed seed gives the same swarm on each run of one runtime, so a failure can be
        // repeated.
        var random = new Random(26);
        var sprites = new List<(int Picture, PlacedSprite Sprite)>();
        for (int i = 0; i < 300; i++)
        {
            var colour = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.3f + (random.NextSingle() * 0.7f));
            sprites.Add((random.Next(3), Placed(random.NextSingle() * 240, random.NextSingle() * 240, random.NextSingle() * 360, 3 + (random.NextSingle() * 14), colour)));
        }

        // Read from the last factor to the first: the canvas centre goes to the origin, is scaled,
        // turned and moved back, so (120, 120) stays in place at each scale and angle.
        SKMatrix space = SKMatrix.CreateTranslation(120, 120).PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateScale(scale, scale)).PreConcat(SKMatrix.CreateTranslation(-120, -120));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        using var paint = new SKPaint();

        using var inTurn = SKSurface.Create(new SKImageInfo(240, 240, SKColorType.Rgba8888, SKAlphaType.Premul));
        inTurn.Canvas.Clear(SKColors.Navy);
        inTurn.Canvas.SetMatrix(space);
        // The reference: a single run is reused, filled with one sprite and drawn at once, so the
        // order of painting is exactly the order of the list.
        var one = new SpriteRun();
        int changes = 0;
        SKImage? last = null;
        foreach (var (picture, sprite) in sprites)
        {
            // Counts the runs that joining only neighbours of one page would need. The first
            // sprite counts too, as last is still null. The first and third pictures share a page,
            // so going from one to the other is no change.
            changes += pictures[picture].Page == last ? 0 : 1;
            last = one.Image = pictures[picture].Page;
            one.Add(pictures[picture].Source, sprite);
            one.Draw(inTurn.Canvas, sampling, paint);
        }

        using var gathered = SKSurface.Create(new SKImageInfo(240, 240, SKColorType.Rgba8888, SKAlphaType.Premul));
        gathered.Canvas.Clear(SKColors.Navy);
        gathered.Canvas.SetMatrix(space);
        var runs = new SpriteRuns();
        foreach (var (picture, sprite) in sprites)
        {
            // The matrix is read after SetMatrix, so Add gets the same space that the sprites are
            // later drawn in.
            runs.Add(pictures[picture].Page, pictures[picture].Source, sprite, gathered.Canvas.TotalMatrix);
        }

        int calls = runs.Count;
        runs.Draw(gathered.Canvas, sampling, paint);

        // With two of three pictures on one page, about four sprites in nine change the page, some
        // 130 changes in 300, so the runs must stay below roughly 65.
        Assert.True(calls < changes / 2, $"{calls} runs for {changes} changes of page");
        Assert.Equal(Pixels(inTurn), Pixels(gathered));
    }

    /// <summary>
    /// The sprite's own picture is null because these tests hand the image and its source rectangle
    /// to Add separately. The y is negated on the way in.
    /// </summary>
    static PlacedSprite Placed(float x, float y, float degrees, float width, Color? tint = null) =>
        new(null!, new Vector2(x, -y), degrees, width, tint ?? Color.White);

    static SKImage Solid(int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Compares by raw bytes with no tolerance, so one blended pixel painted in another order fails
    /// the test.
    /// </summary>
    static byte[] Pixels(SKSurface surface)
    {
        using SKImage image = surface.Snapshot();
        using SKBitmap bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
