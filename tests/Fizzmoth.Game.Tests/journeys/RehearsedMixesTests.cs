/*
 * Plays the first levels with each step drawn off screen and compares the drawing mixes met on the
 * way with those that Rehearsal.Plan lists. Rehearsal.Heard is the shared record between the two
 * halves: a list while the levels are played, and null again once it has been read.
 */
using SkiaSharp;

namespace Fizzmoth.Game.Tests;

public sealed class RehearsedMixesTests
{
    [Fact]
    public void Every_mix_that_the_first_levels_draw_is_one_that_the_curtain_rehearses()
    {
        using var journey = new Journey();
        journey.Inside(game =>
        {
            var surface = SKSurface.Create(new SKImageInfo(270, 480));
            Rehearsal.Heard = [];
            // The mixes come from drawing, so each step has to be drawn, here to a small surface
            // in memory.
            game.Stepped += () => Renderer.Draw(surface.Canvas, 270, 480);
        });

        journey.Do("until MENU", "tap Play", "play", "until Next", "tap Next", "until DismissLesson", "tap DismissLesson", "play", "until Next");
        var lacking = journey.Ask(_ =>
        {
            // Without a card, a large picture is made in memory, as a text is.
            var planned = Rehearsal.Plan()
                .Select(sample => sample is { Form: Rehearsal.Form.Picture, Picture: 1 } ? sample with { Picture = 2 } : sample)
                .ToHashSet();
            var heard = Rehearsal.Heard!;
            Rehearsal.Heard = null;
            // An empty record would pass the final check, so these three make sure that glow,
            // rounding and pixel-for-pixel pictures were met.
            Assert.Contains(heard, sample => sample.Look == Look.Glow);
            Assert.Contains(heard, sample => sample.Rounded);
            Assert.Contains(heard, sample => sample.Form == Rehearsal.Form.PixelForPixel);
            return heard.Where(sample => !planned.Contains(sample)).Select(sample => sample.ToString()).ToList();
        });

        Assert.Empty(lacking);
    }
}
