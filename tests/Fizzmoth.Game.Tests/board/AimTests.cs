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
        Assert.InRange(bench.Board.lowestBubblePos - arrow.LastBubblePosition!.Value.Y, 0.21f, 0.45f);

        game.Move(60, 1200);
        game.Step(2);
        Assert.Equal(-1.94f, arrow.extender.Transform.Position.X, 0.001f);
        Assert.Equal(7, arrow.extenderParts.Dots.Count(dot => dot.ActiveInHierarchy));
        Assert.True(arrow.LastBubblePosition!.Value.X > -1.2f);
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

        for (var popup = 0; popup < 2; popup++)
        {
            game.Back();
            game.Wait(1);
        }

        Assert.True(bench.Controller.IsGameTouchable() && bench.Controller._shootArrow.IsArrowDotsEnable());
    });
}
