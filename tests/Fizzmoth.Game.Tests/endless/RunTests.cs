/*
 * Plays whole runs of the endless mode and checks the boosts, the records and the cost of a long
 * session. StartRun begins a run with the boosts it is given and returns a bot whose Play fires
 * shots. Run and Level look up the current controllers at each use, so they stay right when a test
 * starts a second run. PlayOut takes one run to its end for the leaderboard test, and Measure and
 * CountScenery serve the half-hour test.
 */
namespace Fizzmoth.Game.Tests.Endless;

public class RunTests
{
    static NGameplayController Run => NGameplayController.Instance;
    static GameplayController Level => GameplayController.Instance;

    [Fact]
    public void The_boosts_of_the_bar_act_once_each() => FreshGame.Booted(game =>
    {
        var bot = game.StartRun(BoostType.Freeze, BoostType.Parachute, BoostType.SuperBomb, BoostType.DoubleCollectiable);
        var board = Runner.Board;
        Assert.True(Run.IsBoostActive_DoubleKey);
        // Four of the five first boosts went into the run.
        Assert.Equal(1, Runner.BoostsOwned);

        game.Tap("Freeze");
        var height = board.lowestBubblePos;
        game.Wait(9.5f);
        Assert.Equal(height, board.lowestBubblePos, 0.001f);
        game.Wait(1);
        // The freeze has ended and is used up, so this second tap must not stop the board again.
        game.Tap("Freeze");
        game.Wait(2);
        Assert.True(board.lowestBubblePos < height - 0.05f);

        game.Tap("Parachute");
        var (clock, bubbles) = (Run.GameplayDuration, board.Grid.Bubbles.Count);
        game.Wait(1);
        game.Tap(540, 1200);
        game.Wait(5);
        // While the parachute waits for its target, the clock stands still, and a tap at this
        // height neither pops a bubble nor uses the boost up.
        Assert.Equal((clock, bubbles), (Run.GameplayDuration, board.Grid.Bubbles.Count));
        game.Tap(540, 450);
        game.Until(() => !Run.IsBoostActive_Parachute, 8);
        Assert.True(board.Grid.Bubbles.Count < bubbles - 8);

        var lowestRow = board.lowestBubbleY;
        game.Tap("SuperBomb");
        game.Wait(0.1f);
        // Rows count downward from 0, so a higher number means that at least five rows have gone
        // from the bottom.
        Assert.True(board.lowestBubbleY >= lowestRow + 5);
        Assert.Equal(1, bot.Play(1));
    });

    [Fact]
    public void A_boost_left_at_home_or_used_up_is_greyed_in_the_bar_without_a_padlock() => FreshGame.Booted(game =>
    {
        // Owned but not taken along: these two must not make the boost usable in the run.
        BoostManager.Instance.AddBoost(BoostType.SuperBomb, 2, false, ReasonLabel.Unknown, false);
        game.StartRun(BoostType.Freeze, BoostType.Parachute);
        game.Tap("Freeze");
        game.Wait(1);

        BoostType[] bar = [BoostType.Freeze, BoostType.Parachute, BoostType.SuperBomb];
        // A boost may have more than one button in the scene, so the active one is picked.
        var tiles = bar.Select(boost => Scenes.FindComponents<BoostButton>().Single(tile => tile.myBoost == boost && tile.Owner.ActiveInHierarchy));
        var marks = tiles.Select(tile => tile.lockObj!.Active ? tile.lockObj.Get<Image>() : null).ToList();
        // Freeze is used up and SuperBomb was left at home, while Parachute is ready and has no
        // mark.
        Assert.Equal([true, false, true], marks.Select(mark => mark is not null));
        Assert.All(marks.OfType<Image>(), mark => Assert.Equal(Look.Grey, mark.Look));
        Assert.Equal(
            [SpriteLoader.Instance.GetBoostIconSprite(BoostType.Freeze), SpriteLoader.Instance.GetBoostIconSprite(BoostType.SuperBomb)],
            marks.OfType<Image>().Select(mark => mark.Sprite));
    });

    [Fact]
    public void Records_reach_the_three_leaderboards_and_a_worse_run_adds_only_its_keys() => FreshGame.Booted(game =>
    {
        LoginManager.Instance.Connect();
        game.Tap("Ada Reed");
        game.Until(() => LoginManager.Instance.IsConnected);

        var first = PlayOut(game, shots: 6, idle: 20);
        var second = PlayOut(game, shots: 0, idle: 0);
        Assert.True(second.Score < first.Score && second.Seconds < first.Seconds);

        List<long?> standing = [];
        foreach (var board in new[] { "board.loomvalescore", "board.loomvalesurvivaltime", "board.loomvalekey" })
        {
            Phone.GameServices.LoadScore(board, default, default, standing.Add);
        }

        game.Wait(0.1f);
        // Score and time stay those of the better first run, with the time in milliseconds. The
        // keys add up instead: one gold key from each run makes 2.
        Assert.Equal([first.Score, first.Seconds * 1000, 2], standing);
        Assert.Equal(first.Score, LevelProgressStore.GetScore(GlobalData.LOOMVALE_LEVEL_NUMBER));
    });

    [Fact]
    public void Half_an_hour_of_play_keeps_its_objects_and_its_allocations_per_step_flat() => FreshGame.Booted(game =>
    {
        const float HalfHour = 30 * 60;
        var bot = game.StartRun(BoostType.DoubleCollectiable);
        // Weak references, because a plain list would itself keep the first bubbles alive and
        // spoil the check at the end.
        var firstBubbles = Runner.Board.Grid.Bubbles.ConvertAll(bubble => new WeakReference(bubble));
        (int Scenery, int Bubbles, long Bytes)? early = null;
        var (mostBubbles, mostScenery) = (0, 0);
        // The turn limit ends the loop if the game clock stops advancing.
        for (var turn = 0; turn < 5000 && Run.GameplayDuration < HalfHour; turn++)
        {
            Assert.Equal(1, bot.Play(1));
            game.Wait(2);
            // Rescues the run when the board has come too low, since a defeat would end it before
            // the half hour.
            if (Level.lowestBubblePos < 0)
            {
                Run.ActivateBoost(BoostType.SuperBomb);
                Run.EnableShieldEffect();
            }

            if (early is null && Run.GameplayDuration > 120)
            {
                // The baseline waits for two minutes of play, so the start of the run is not
                // measured. The peaks are gathered from then on.
                early = Measure(game);
            }
            else if (early is not null)
            {
                (mostBubbles, mostScenery) = (Math.Max(mostBubbles, Runner.Board.Grid.Bubbles.Count), Math.Max(mostScenery, CountScenery()));
            }
        }

        var late = Measure(game);
        Assert.True(Run.GameplayDuration >= HalfHour && !Level.gameEnded);
        Assert.NotNull(early);

        // Each step walks the board and the scene, so with both bounded so is the step's time.
        Assert.InRange(mostBubbles, 0, early.Value.Bubbles * 2);
        Assert.InRange(mostScenery, 0, early.Value.Scenery + 100);
        Assert.InRange(late.Bytes, 0, early.Value.Bytes * 2);

        Level.gamePaused = true;
        game.Wait(8);
        GC.Collect();
        // A first bubble that survives the collection is still referenced somewhere, and over a
        // long run such leftovers would pile up.
        Assert.DoesNotContain(firstBubbles, bubble => bubble.IsAlive);
        Assert.Equal((true, 1), (Run.SilverKey > 20, Run.GoldKey));
    });

    /// <summary>
    /// Objects of the scene beside the board's bubbles, the bubbles, and the bytes that ten seconds of play allocate, as the least of
    /// their three thirds, times three. A cost that every step pays is in each third; one that comes once, such as a chunk hung over
    /// the board or a button greyed for a moment, is in one only and would otherwise stand for the whole run.
    /// </summary>
    static (int Scenery, int Bubbles, long Bytes) Measure(HeadlessGame game)
    {
        var least = long.MaxValue;
        for (var span = 0; span < 3; span++)
        {
            // This counter grows with each allocation and is not lowered by a collection, but it
            // covers the calling thread alone, so the steps have to run on it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(10 * Time.StepsPerSecond / 3);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return (CountScenery(), Runner.Board.Grid.Bubbles.Count, least * 3);
    }

    /// <summary>
    /// Inactive objects count too, or hidden leftovers would go unnoticed. The bubbles are taken
    /// out with all their children, as they have a bound of their own.
    /// </summary>
    static int CountScenery() => Scenes.Active.Roots.Sum(root => root.SelfAndDescendants(includeInactive: true).Count())
        - Runner.Board.Grid.Bubbles.Sum(bubble => bubble.Owner.SelfAndDescendants(includeInactive: true).Count());

    static (int Score, int Seconds) PlayOut(HeadlessGame game, int shots, float idle)
    {
        game.StartRun().Play(shots);
        // Popped even when no shots are fired, so each run brings exactly one gold key to the
        // leaderboard.
        Runner.PopKey(game, Modifier.GoldKey);
        game.Wait(idle);
        Level.AnnounceDefeated();
        game.Until("Next");

        // A late second call must not count the keys again.
        Level.GameOverAfterContinue();
        game.Wait(5);
        return (Level.currentScore, (int)Run.GameplayDuration);
    }
}
