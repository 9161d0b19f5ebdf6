/*
 * Checks the dotted aiming line: where it stops, how it bounces, how it is drawn and whether it
 * survives a change of settings. Soundness.OnBench supplies a running game and a bench whose Lay
 * sets out the board, rows split by slashes. The line is in two runs of dots, ArrowParts up to the
 * wall and extenderParts after the bounce, and the tests aim by pressing and moving, then stepping
 * so that the dots are updated.
 */
using SkiaSharp;

namespace Fizzmoth.Game.Tests.Board;

public class AimTests
{
    [Fact]
    public void The_line_stops_at_the_board_and_bounces_on_the_wall_line_for_the_levels_number_of_dots() => Soundness.OnBench((game, bench) =>
    {
        bench.Lay("1 2 3 4 5 6 1 2 3 4 / 5 6 1 2 3 4 5 6 1 2 / 1 2 3 4 5 6 1 2 3 4 / 5 6 1 2 3 4 5 6 1 2 / 1 2 3 4 5 6 1 2 3 4");
        var arrow = bench.Controller._shootArrow;
        game.Press(540, 900);
        game.Step(2);
        Assert.False(arrow.extender.Active);
        // The line must end just below the lowest bubble, between about half a cell and one cell
        // away.
        Assert.InRange(bench.Board.lowestBubblePos - arrow.LastBubblePosition!.Value.Y, 0.21f, 0.45f);

        game.Move(60, 1200);
        game.Step(2);
        // The second run starts on the wall line at -1.94, and the last position lies to the right
        // of -1.2, so the line has turned back inwards.
        Assert.Equal(-1.94f, arrow.extender.Transform.Position.X, 0.001f);
        Assert.Equal(7, arrow.extenderParts.Dots.Count(dot => dot.ActiveInHierarchy));
        Assert.True(arrow.LastBubblePosition!.Value.X > -1.2f);
    });

    [Theory]
    [InlineData(800), InlineData(960), InlineData(1920)]
    public void A_bouncing_line_draws_rims_then_cores_and_looks_as_drawn_dot_by_dot(int pixelsHigh) => Soundness.OnBench((game, bench) =>
    {
        bench.Lay("1 2 3 4 5 6 1 2 3 4 / 5 6 1 2 3 4 5 6 1 2 / 1 2 3 4 5 6 1 2 3 4 / 5 6 1 2 3 4 5 6 1 2 / 1 2 3 4 5 6 1 2 3 4");
        var arrow = bench.Controller._shootArrow;
        game.Press(540, 900);
        game.Move(60, 1200);
        game.Step(2);

        // At the top of their pulse, where the dots come nearest one another.
        var first = arrow.ArrowParts.Dots[0].Transform;
        // Stops within 0.001 of the largest scale, or after one second of game time if no step
        // comes that close.
        for (var step = 0; step < Time.StepsPerSecond && first.LocalScale.X < ArrowController.AP_MAX_SCALE - 0.001f; step++)
        {
            game.Step();
        }

        DotRun[] runs = [arrow.ArrowParts, arrow.extenderParts];
        var shown = runs.Select(run => run.Dots.Where(dot => dot.ActiveInHierarchy).ToList()).ToList();
        Assert.All(shown, dots => Assert.InRange(dots.Count, 5, 40));
        // Even at full size a rim or core is narrower than the gap between dots, so neighbours do
        // not overlap. That is why drawing the rims first and the cores after can look the same as
        // drawing dot by dot.
        Assert.All(runs.SelectMany(run => run.Dots).SelectMany(dot => new[] { Rim(dot), Core(dot) }), part =>
            Assert.True(part.Bounds!.Value.Width * ArrowController.AP_MAX_SCALE < ArrowController.AP_DELTA));

        var inOrder = shown.SelectMany(dots => dots.Select(Rim).Concat(dots.Select(Core)));
        Assert.Equal(inOrder, Renderer.InView().Where(drawn => drawn.GetInParent<ArrowController>() == arrow));

        var tiers = arrow.GetAllInChildren<TierGroup>();
        Assert.Equal(2, tiers.Count);
        var inTiers = Png(pixelsHigh);
        // With the tier groups off, the dots draw one by one. No step runs between the captures,
        // so the pulse stands still and the images can be compared byte for byte.
        tiers.ForEach(group => group.Enabled = false);
        var dotByDot = Png(pixelsHigh);
        arrow.Owner.Active = false;
        Assert.Equal(dotByDot, inTiers);
        // Hiding the arrow must change the image; otherwise the equality above would also hold for
        // a line that was not in view.
        Assert.NotEqual(Png(pixelsHigh), inTiers);

        static Drawable Rim(SceneObject dot) => dot.Require<SpriteRenderer>();

        static Drawable Core(SceneObject dot) => dot.Children[0].Require<SpriteRenderer>();
    });

    [Fact]
    public void Choosing_to_aim_by_dragging_in_the_settings_keeps_the_line_on_screen() => Soundness.OnBench((game, bench) =>
    {
        game.Tap("Settings");
        game.Tap("AimSetting");
        game.Wait(1);
        game.Tap("AimToShoot");
        game.Step();
        Assert.False(QuibSetting.Instance.userSetting.tapToShoot);

        // Two popups are open, the settings and the aim setting, and each needs its own Back.
        for (var popup = 0; popup < 2; popup++)
        {
            game.Back();
            game.Wait(1);
        }

        Assert.True(bench.Controller.IsGameTouchable() && bench.Controller._shootArrow.IsArrowDotsEnable());
    });

    static byte[] Png(int pixelsHigh)
    {
        using var frame = Renderer.Capture(pixelsHigh);
        return frame.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
