/*
 * Checks the rules of a bubble board by laying small boards from text, bringing shots to them and
 * comparing a picture of what is left. Soundness.OnBench gives each test a booted game and a
 * bench: Lay sets up the board, Land or Launch brings the shot, and Picture writes the board back
 * in Lay's notation. A slash parts rows, a dot is an empty cell, and y falls from 0 at the
 * ceiling. Effects that take time, such as a turning wheel, need game.Wait or game.Until before
 * the check.
 */
namespace Fizzmoth.Game.Tests.Board;

public class ShotRulesTests
{
    /// <summary>
    /// Odd rows lie half a cell to the left, so a shot at (2, -1) touches (1, 0) and (2, 0). A
    /// three-digit cell is its colour times 100 plus its kind: 104 is colour 1 under frost, which
    /// is why a mushroom hit by a 1 takes it too. In the snake's case one bubble of the lower row
    /// and nine of the ceiling make the ten, and the other lower bubble falls for want of a hold.
    /// </summary>
    static readonly (string Rule, string Before, int Shot, int X, int Y, string After)[] Shots =
    [
        ("three of a colour pop", "2 1 1 2", 1, 2, -1, "2 . . 2"),
        ("two stay", "2 1 2", 1, 1, -1, "2 1 2 / . 1"),
        ("a cage counts for its colour", "2 101 1 201", 1, 2, -1, "2 . . 201"),
        ("frost is not matched", "2 104 1", 1, 2, -1, "2 104 1 / . . 1"),
        ("what hung from the group falls", "2 1 1 / . . 3 / . 4", 1, 3, -1, "2"),
        ("frozen bubbles fall like the rest", "2 1 1 / . . 3 / . 104", 1, 3, -1, "2"),
        ("iron in the ceiling holds nothing", "13 1 1 2 / 3", 1, 2, -1, ". . . 2"),
        ("stone holds anywhere", ". 1 1 / . 15 / 3", 1, 3, -1, " / . 15 / 3"),
        ("thunder takes its row", "2 2 2 2 / 3 4 14 104", 5, 1, -2, "2 2 2 2"),
        ("vertical thunder takes its column upward", "2 3 2 / 2 16 2", 5, 1, -2, "2 . 2 / 2 . 2 / . 5"),
        ("a mushroom takes the colour, but not from a spider", "1 2 104 2 2 5001 2 17", 1, 8, -1, ". 2 . 2 2 1 2"),
        ("magic completes the pair, not the single", "3 2 4 4", 19, 2, -1, "3 2"),
        ("magic without a pair takes its last neighbour's colour", "3 2 4", 19, 2, -1, "3 2 4 / . . 4"),
        ("a bomb takes stone and frost within its radius", "2 3 15 104 4 5 6", 20, 3, -1, "2 . . . . 5 6"),
        ("a row bomb takes its own row", "2 2 2 / 3 4", 21, 2, -1, "2 2 2"),
        ("a snake eats ten, upward first", "1 2 3 4 5 6 1 2 3 4 / 5 6", 24, 0, -2, ". . . . . . . . . 4"),
        ("a gold key goes with its colour, a silver one stays in view", "1 215 2 114", 2, 2, -1, "1 . . 114"),
        ("a silver key goes with its colour, a gold one stays in view", "2 114 1 215", 1, 2, -1, "2 . . 215"),
    ];

    [Fact]
    public void A_shot_leaves_the_board_that_its_rule_says() => Soundness.OnBench((_, bench) =>
    {
        foreach (var (rule, before, shot, x, y, after) in Shots)
        {
            bench.Lay(before);
            bench.Land(shot, x, y);
            // One test walks the whole table, so the message has to carry the rule and the actual
            // picture to tell which case failed.
            Assert.True(after == bench.Picture(), $"{rule}: {bench.Picture()}");
            Soundness.Check(bench.Board);
        }
    });

    [Fact]
    public void A_layout_loads_past_its_unreadable_cells_and_one_without_bubbles_returns_to_the_map() => Soundness.OnBench((game, bench) =>
    {
        bench.Lay("1 -1 2");
        Assert.Equal("1 . 2", bench.Picture());
        Soundness.Check(bench.Board);

        // With its sole cell unreadable the layout holds no bubble at all, which must lead back to
        // the map rather than to an empty level.
        bench.Lay("-1");
        game.Until("MAP");
    });

    [Fact]
    public void Clearing_a_board_without_caged_birds_wins_without_waiting_for_a_landing() => Soundness.OnBench((game, bench) =>
    {
        bench.Lay("1 1");
        Assert.Equal(0, bench.Controller.requiredSquirrel);
        // The shot lands in the ceiling row beside the pair and makes three, so the board is empty
        // at once and nothing is left that could land.
        bench.Land(1, 2, 0);
        game.Until("Next");
    });

    [Fact]
    public void A_pop_thaws_frost_and_knocks_off_a_spider_and_paint_does_not_freeze_them_again() => Soundness.OnBench((game, bench) =>
    {
        // The frosted 2 and the spider's 3 stand on either side of the pair, so the pop touches
        // both.
        bench.Lay("204 1 1 5003");
        bench.Land(1, 2, -1);
        Assert.All(bench.Board.Grid.Bubbles, bubble => Assert.False(bubble.isFreezed || bubble._spiderBubble.Exists()));

        // Paint turns colour 2 into 5. Had the frost come back, the first cell would read 504
        // instead of 5.
        bench.Board.ReplaceBubbles(2, 5);
        Assert.Equal("5 . . 3", bench.Picture());
        Assert.False(bench[0, 0].isFreezed);
    });

    [Fact]
    public void Paint_keeps_each_bubbles_kind() => Soundness.OnBench((game, bench) =>
    {
        bench.Lay("1 102 104 3001 4001 5001 2");
        bench.Board.ReplaceBubbles(1, 4);
        // Just the colour digit changes: 102 becomes 402 and 3001 becomes 3004. The picture shows
        // a spider's bubble as its bare colour, so the spider is checked apart, through the colour
        // it holds.
        Assert.Equal("4 402 404 3004 4004 4 2", bench.Picture());
        Assert.Equal(4, bench[5, 0]._spiderBubble!.holdingBubbleID);
    });

    [Theory]
    [InlineData("2 102 1", 1), InlineData("2 103 1", -1), InlineData("2 1 1 / . . . 202", 0)]
    public void Plus_and_minus_change_the_balls_only_when_popped(string board, int change) => Soundness.OnBench((game, bench) =>
    {
        bench.Lay(board);
        var before = bench.Controller.remainBubbleShoot;
        bench.Land(1, 2, -1);
        game.Wait(2);
        Assert.Equal(before + change, bench.Controller.remainBubbleShoot);
    });

    [Fact]
    public void A_wheel_turns_its_ring_gap_and_all_and_a_scroller_reverses_at_an_obstacle() => Soundness.OnBench((game, bench) =>
    {
        // The ring of the wheel at (2, -1) moves one place clockwise: 3 goes up to where 1 was, 1
        // to 2's cell, 2 to 4's, 4 into the gap below, and the gap to 5's cell. The scroller 4005
        // has a 13 on its right, so it changes places with the 6 on its left.
        bench.Lay("7 1 2 7 7 7 7 7 7 7 / . 3 28 4 . 6 4005 13 / . 5");
        bench.Land(1, 9, -1);
        game.Wait(2);
        Assert.Equal("7 3 1 7 7 7 7 7 7 7 / . 5 13 2 . 4005 6 13 . 1 / . . 4", bench.Picture());
        Soundness.Check(bench.Board);
    });

    [Fact]
    public void What_a_wheel_turn_cuts_loose_falls_at_once_even_while_a_shot_flies() => Soundness.OnBench((game, bench) =>
    {
        // The wheel hangs from the ceiling by its top right bubble, which the turn carries down beside it.
        bench.Lay(". . 1 . . . . . 2 2 / . . 28 / . 3 / . 4");
        bench.Land(5, 9, -1);
        var slow = bench.Launch(3, 90);
        // At a twentieth of its speed the shot is still in the air after the wait, which is what
        // the test is about.
        slow.velocity /= 20;
        game.Wait(1.5f);
        Assert.Contains(slow, bench.Controller._flyingBubbles);
        Assert.Equal(". . . . . . . . 2 2 / . . . . . . . . . 5", bench.Picture());
        Soundness.Check(bench.Board);
    });

    [Fact]
    public void A_spider_hops_to_its_only_free_neighbour_and_frees_the_bubble_it_left() => Soundness.OnBench((game, bench) =>
    {
        // The 13 on the left cannot take the spider, so the 2 is the one bubble it can hop to.
        bench.Lay("13 5001 2 3 4 5");
        bench.Land(1, 5, -1);
        game.Wait(2);
        Assert.Equal([bench[2, 0]], bench.Board.Grid.Bubbles.Where(bubble => bubble.isFreezed));
        Assert.Same(bench[2, 0], bench[2, 0]._spiderBubble!.holdingBubble);
    });

    [Fact]
    public void A_shot_behind_a_fireball_still_stops_at_the_board() => Soundness.OnBench((game, bench) =>
    {
        bench.Lay("1 2 3 4 5 6 1 2 3 4 / 5 6 1 2 3 4 5 6 1 2");
        // The slowed fireball is still on its way when the second shot sets out. Two full rows, 0
        // and -1, make -2 the first row where that shot can rest.
        bench.Launch(BubbleIds.FIREBALL, 90).velocity /= 4;
        var shot = bench.Launch(7, 80);
        game.Wait(1);
        Assert.Equal(-2, shot._positionY);
    });

    [Fact]
    public void The_last_ball_loses_the_level_even_while_the_score_is_still_ticking() => Soundness.OnBench((game, bench) =>
    {
        bench.Lay("1 2 3 4");
        // No balls in stock, in the cannon or waiting: the shot landed below is the last one.
        bench.Controller.remainBubbleShoot = 0;
        bench.Controller._loadedBubble!.Owner.Destroy();
        bench.Controller._waitingBubble!.Owner.Destroy();
        game.Step();
        new SceneObject().With(new ScoreTicks()).Spawn().Destroy(0.5f);
        bench.Land(5, 1, -1);
        game.Until(() => bench.Controller.gameEnded, 10);
    });

    [Fact]
    public void The_guided_colour_picks_end_and_avoid_the_cannons_colours() => Soundness.OnBench((game, bench) =>
    {
        bench.Lay("6 4 3 / 2 1 1");
        bench.Controller._loadedBubble!.SetBubbleColor(1, false);
        bench.Controller._waitingBubble!.SetBubbleColor(2, false);
        // The cannon holds 1 and 2, so the picks pass over both, though the lowest row has nothing
        // else.
        Assert.Equal([3, 4, 3], Enumerable.Range(0, 3).Select(_ => bench.Board.GetBubbleFromBottom(-1)).ToArray());

        bench.Lay("1 2 1 2");
        Assert.InRange(bench.Board.GetRandomBubble(0, -9, null, 6), 1, 2);

        // A rigged layout without its checkpoint markers still feeds the cannon.
        var rigged = bench.Controller.Rigged;
        rigged.isRiggedLevel = true;
        rigged.InitializeRiggedLevel();
        Assert.InRange(rigged.GetRiggedBubble(), 1, 2);
        rigged.isRiggedLevel = false;
    });

    /// <summary>Scores in every step, between the controller's update and the board's.</summary>
    sealed class ScoreTicks : Component
    {
        public override int UpdateOrder => 5;

        protected override void OnUpdate() => GameplayController.Instance.GiveBubblePoint(1);
    }
}
