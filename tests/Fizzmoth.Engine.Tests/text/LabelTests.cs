/*
 * Checks how a Label chooses its font size, sides and overflow within its frame, and what drawing
 * and painting text cost. The label tests spawn a real label on a fresh stage and read its
 * measured results back. The painting tests leave the label out and pass a TextLayout straight to
 * TextPainter, comparing pixels or counting the bytes allocated on the current thread.
 */
using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public class LabelTests
{
    public LabelTests() => Stage.Start(new SteppedClock(new DateTime(2026, 3, 10, 0, 0, 0, DateTimeKind.Utc)), 1);

    [Theory]
    [InlineData("Einstellungen", 300, 200)]
    [InlineData("Pop the bubbles around a cage to set the bird free!", 500, 150)]
    public void Best_fit_takes_the_largest_size_that_fits_without_cutting_a_word(string text, float width, float height)
    {
        var label = Spawn(text, width, height);
        var fitted = label.FittedSize;
        Assert.False(label.Overflows);
        // Spawn asks for size 80, so 79 at most means that the text was shrunk to fit.
        Assert.InRange(fitted, 33, 79);

        // With best fit off the size is used as given. One unit more must overflow, which shows
        // that the fitted size was the largest whole step and not merely one that fits.
        label.BestFit = false;
        label.FontSize = fitted + 1;
        Assert.True(label.Overflows);
    }

    [Fact]
    public void A_label_follows_its_frame_and_reports_what_no_size_can_fit()
    {
        var label = Spawn("Einstellungen", 60, 40);
        Assert.True(label.Overflows);

        // PreferredSize is what the text takes at its full size of 80, so a frame of just that
        // size must bring the fitted size back up to 80.
        label.Frame.Size = label.PreferredSize;
        Assert.False(label.Overflows);
        Assert.Equal(80, label.FittedSize);
    }

    [Fact]
    public void Drawing_a_pulsing_label_allocates_nothing()
    {
        var label = Spawn("Level <color=red>12</color>", 500, 150);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        // Draws 20 frames while the scale runs through 1, 1.02, 1.04, 1.06 and 1.08 and starts
        // over. Only Renderer.Draw stands between the two readings, so what Stage.Step allocates
        // is not counted.
        long DrawPulse()
        {
            var allocated = 0L;
            for (var step = 0; step < 20; step++)
            {
                Stage.Step();
                label.Transform.LocalScale = new Vector2((1 + step % 5 * 0.02f) / Sprite.UnitsPerWorldUnit);
                var before = GC.GetAllocatedBytesForCurrentThread();
                Renderer.Draw(surface.Canvas, 540, 960);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            return allocated;
        }

        // The first run may fill caches, and its count above zero shows that the measurement sees
        // allocations at all. The second goes through the same scales and must find everything
        // ready.
        Assert.True(DrawPulse() > 0);
        Assert.Equal(0, DrawPulse());
        // Red pixels show that the label was really drawn, since drawing nothing would also
        // allocate nothing.
        Assert.Contains(SKColors.Red, SKBitmap.FromImage(surface.Snapshot()).Pixels);
    }

    [Fact]
    public void A_text_laid_out_from_the_right_stands_against_the_side_it_starts_from()
    {
        // Best fit is turned off next, so both measurements are taken at size 80 and differ only
        // in direction.
        var label = Spawn("Level", 600, 100);
        (label.BestFit, label.Alignment) = (false, TextAlignment.Left);
        var fromLeft = label.Bounds!.Value;
        label.RightToLeft = true;
        var fromRight = label.Bounds!.Value;

        var frame = label.Frame.Rect;
        Assert.True(fromRight.Left - fromLeft.Left > 300, $"{fromLeft} then {fromRight}");
        // The gap on the left in one direction must equal the gap on the right in the other, to
        // within half a unit.
        Assert.Equal(fromLeft.Left - frame.Left, frame.Right - fromRight.Right, 0.5f);
    }

    // A popup's words are painted on workers while the frame goes on, a font and a size each: no painting may lend another its size.
    [Fact]
    public void Texts_painted_on_several_threads_at_once_come_out_as_each_does_alone()
    {
        var ink = new TextInk(SKColors.White, SKColors.Black, 0.1f, 0.07f, 0.5f);
        // Eight texts from "Level 0" to "Level 49", at sizes 24, 35 and so on up to 101, so that a
        // size taken from another painting would change the pixels.
        var layouts = Enumerable.Range(0, 8)
            .Select(i => new TextLayout(new ShapedText(StyledText.Plain($"Level {i * 7}"), Font.Rounded, false), 24 + (i * 11), float.PositiveInfinity))
            .ToArray();
        var alone = layouts.Select(Pixels).ToArray();

        for (var round = 0; round < 4; round++)
        {
            var together = new byte[layouts.Length][];
            // The barrier opens only once all eight paintings have arrived, which makes them
            // overlap. The degree of parallelism must therefore not be lower than the number of
            // layouts, or the barrier would never open.
            using var start = new Barrier(layouts.Length);
            Parallel.For(0, layouts.Length, new ParallelOptions { MaxDegreeOfParallelism = layouts.Length }, i =>
            {
                start.SignalAndWait();
                together[i] = Pixels(layouts[i]);
            });

            Assert.All(Enumerable.Range(0, layouts.Length), i => Assert.True(alone[i].AsSpan().SequenceEqual(together[i]), $"text {i} in round {round}"));
        }

        byte[] Pixels(TextLayout layout)
        {
            using var image = TextPainter.Paint(layout, ink, 1.5f, out _)!;
            using var bitmap = SKBitmap.FromImage(image);
            return bitmap.Bytes;
        }
    }

    // A score counted up at every pop is painted anew each time, on a worker, and what that leaves behind brings on collections in
    // play: a glyph costs the heap little more than its place in the list of placed glyphs, whatever the text's length.
    [Fact]
    public void Painting_a_text_leaves_little_behind_for_each_glyph()
    {
        var ink = new TextInk(SKColors.White, SKColors.Black, 0.1f, 0.07f, 0.5f);
        long Allocated(string text)
        {
            var layout = new TextLayout(new ShapedText(StyledText.Plain(text), Font.Rounded, false), 48, float.PositiveInfinity);
            long least = long.MaxValue;
            // The least of three rounds leaves out what only a first painting costs, such as
            // filling a cache.
            for (var round = 0; round < 3; round++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                using var image = TextPainter.Paint(layout, ink, 1.5f, out _)!;
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }

            return least;
        }

        const int Extra = 100;
        const int PerGlyphAndPass = 100;
        // Subtracting the short text from the long one cancels the costs that every painting has.
        // The remainder is shared among 3 passes of 100 glyphs, so the longer text may cost about
        // 30,000 bytes more.
        var (shorter, longer) = (Allocated("Score 1234"), Allocated("Score 1234" + new string('8', Extra)));
        // Three passes, for the shadow, the outline and the letters; the glyphs' list grows as well.
        Assert.True((longer - shorter) / (3 * Extra) <= PerGlyphAndPass, $"{shorter} B for 10 glyphs, {longer} B for {10 + Extra}");
    }

    /// <summary>
    /// Best fit stays at its default, which the tests rely on being on, and 80 is the size that it
    /// shrinks from.
    /// </summary>
    static Label Spawn(string text, float width, float height) => new SceneObject("Label").Sized(width, height)
        .With(new Label { Text = text, FontSize = 80, OutlineColor = Color.Black }).Spawn().Require<Label>();
}
