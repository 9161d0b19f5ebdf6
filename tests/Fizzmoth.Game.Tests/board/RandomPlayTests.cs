/*
 * Plays seeded random shots on random boards and checks that the board stays sound throughout.
 * RandomBoard writes a layout, the bench lays it, Settle waits until the cannon can be used, and
 * Watch steps the game while checking the board. One test plays whole levels through the screen,
 * one launches overlapping shots straight from the bench, and one compares the aim marker with the
 * landing place. The seeds are fixed, so a failing run can be repeated.
 */
namespace Fizzmoth.Game.Tests.Board;

public class RandomPlayTests
{
    static readonly int[] Kinds = [13, 14, 15, 16, 17, 18, 28, 29, 102, 203, 304, 104, 3001, 3002, 4001, 4003, 5002, 5003];
    /// <summary>
    /// A subset of Kinds, used to fill the endless boards.
    /// </summary>
    static readonly int[] EndlessKinds = [13, 14, 16, 17, 18, 104, 3002];
    /// <summary>
    /// The order matters: the level test picks from this array by index.
    /// </summary>
    static readonly int[] Boosts = [BubbleIds.MAGIC, BubbleIds.BOMB, BubbleIds.ROWBOMB, BubbleIds.PARACHUTEBOMB, BubbleIds.FIREBALL, BubbleIds.SNAKE];

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void Random_shots_keep_a_board_of_every_kind_sound_until_the_level_ends(int seed) => FreshGame.Booted(game =>
    {
        var rng = new Rng(seed);
        for (var round = 0; round < 6; round++)
        {
            var bench = BoardBench.Open(game);
            // Gives 4 to 13 rows. Special kinds stay out of the top row and the two side columns,
            // and a board of 4 rows has no holes, since holes need a depth above 3.
            var board = bench.Lay(RandomBoard(rng, rng.Range(4, 14), Kinds));
            var level = bench.Controller;
            level.remainBubbleShoot = 25;
            // Settle both waits for the next turn and ends the loop when the level is over.
            // Presses are counted rather than balls, because a press need not fire, so the cap of
            // 400 lies far above the 25 balls.
            for (var presses = 0; Settle(game, board, level); presses++)
            {
                Assert.True(presses < 400, $"Round {round}: {presses} presses have not ended a level of 25 balls. {Sight.Describe()}");
                Soundness.CheckAtRest(board);
                // A spider left behind after its bubble has gone would make the second count
                // larger.
                Assert.Equal(board.Grid.Bubbles.Count(bubble => bubble._spiderBubble.Exists()), board.GetAllInChildren<SpiderBubble>().Count);
                if (rng.Value < 0.25f)
                {
                    // The upper bound of Range is exclusive, so this picks index 0, 1, 4 or 5:
                    // MAGIC, BOMB, FIREBALL or SNAKE, but not ROWBOMB or PARACHUTEBOMB.
                    level.ConvertToBoostBubble(Boosts[rng.Range(0, 2) == 0 ? rng.Range(0, 2) : rng.Range(4, 6)]);
                }

                game.Press(rng.Range(20, 1060), rng.Range(700, 1400));
                game.Release();
                Watch(game, board, 1.1f);

                // A press can land on a button of the level's panels, whose popup the player then closes.
                if (Sight.Controls().FirstOrDefault(control => control.Name == "Close" && control.Enabled) is { } close)
                {
                    game.Tap(close.X, close.Y);
                    Watch(game, board, 1.1f);
                }
            }
        }
    });

    [Fact]
    public void Overlapping_shots_of_every_kind_keep_both_boards_sound() => Soundness.OnBench((game, bench) =>
    {
        var rng = new Rng(4);
        for (var round = 0; round < 8; round++)
        {
            var endless = round % 2 == 1;
            GridBoard board = endless
                ? bench.LayEndless(RandomBoard(rng, 4, EndlessKinds), RandomBoard(rng, 6, EndlessKinds))
                : bench.Lay(RandomBoard(rng, 30, Kinds));
            // A round ends early when the bubbles reach down to -1 or only 60 are left.
            for (var shot = 0; shot < 40 && board.lowestBubblePos > -1 && board.Grid.Bubbles.Count > 60; shot++)
            {
                bench.Launch(rng.Value < 0.3f ? rng.Pick(Boosts) : rng.Range(1, 4), rng.Range(18f, 160f));
                // The wait can be as short as 0.05 seconds, so the next shot may be launched while
                // earlier ones are still flying.
                Watch(game, board, rng.Range(0.05f, 0.8f));
            }

            // Shots in flight must land before the next round lays another board under them.
            game.Until(() => bench.Controller._flyingBubbles.Count == 0, 5);
        }
    });

    [Fact]
    public void A_shot_lands_on_the_aim_boosters_marker() => Soundness.OnBench((game, bench) =>
    {
        var rng = new Rng(5);
        var level = bench.Controller;
        level.IsUsingAimBooster = true;
        // More balls than the 60 shots, so that the level does not run out of them midway.
        level.remainBubbleShoot = 100;
        for (var shot = 0; shot < 60; shot++)
        {
            Settle(game, bench.Lay(RandomBoard(rng, 8, [13])), level);
            game.Press(rng.Range(20, 1060), rng.Range(900, 1420));
            game.Step(2);
            Assert.True(AimPredictor.Instance.normalAimHelper.Active);
            // Both are read before the release, which fires the loaded bubble; afterwards the
            // marker and the loaded bubble may no longer belong to this shot.
            var (marker, bubble) = (AimPredictor.Instance.aimTargetHelper.Position, level._loadedBubble!);
            game.Release();
            game.Until(() => bubble.IsOnBoard, 5);
            Assert.True(Vector2.Distance(marker, bubble.Transform.Position) < 0.01f, $"Shot {shot} left {marker} for {bubble.Transform.Position}");
            game.Wait(1.1f);
        }
    });

    /// <summary>
    /// Waits for a loaded cannon that takes input, dismissing lessons as a player would, and answers false if the level ends instead.
    /// </summary>
    static bool Settle(HeadlessGame game, BubbleBoard board, GameplayController level)
    {
        if (!new Bot(game).WaitForTurn())
        {
            return false;
        }

        // Obstacles may still be moving when the cannon is ready. The level can also end during
        // these waits, so gameEnded is read again for the result.
        game.Until(() => level.gameEnded || !board.Obstacles.updatingmovingbubble, 20);
        game.Wait(0.2f);
        return !level.gameEnded;
    }

    /// <summary>Checks the board after each step in which it changed.</summary>
    static void Watch(HeadlessGame game, GridBoard board, float seconds)
    {
        for (var step = 0; step < seconds * Time.StepsPerSecond; step++)
        {
            // A copy is needed, because the step changes the grid's own collection.
            var before = board.Grid.Bubbles.ToArray();
            game.Step();
            // Only a bubble leaving the board triggers the check here. Steps in which bubbles
            // merely land are covered by the check after the loop.
            if (Array.Exists(before, bubble => !bubble.IsOnBoard))
            {
                Soundness.Check(board);

                // The shot that was taken in later in the same step has not been through a drop check.
                Assert.DoesNotContain(Soundness.Hanging(board), bubble => before.Contains(bubble));
            }
        }

        Soundness.Check(board);
    }

    /// <summary>Three colours, so that random shots match often, with holes in the lowest rows.</summary>
    static string RandomBoard(Rng rng, int rows, int[] kinds) => string.Join('/', Enumerable.Range(0, rows).Select(depth =>
        string.Join(' ', Enumerable.Range(0, 10).Select(x =>
            depth > 3 && depth >= rows - 3 && rng.Value < 0.35f ? "."
            : depth > 0 && x is > 0 and < 9 && rng.Value < 0.2f ? $"{rng.Pick(kinds)}"
            : $"{rng.Range(1, 4)}"))));
}
