/*
 * Wins levels in a headless game and checks that score, stars, unlocked level and life are stored
 * whole, whether the celebration runs to its end, a kill cuts it short or the stored note is
 * damaged. A won level is first noted as WinResult.Pending, kept in the preferences under
 * "UnstoredWin", and the note is gone once the celebration has stored the result or the next start
 * has dealt with it. Level and Noted read statics of the running game, so they are used inside a
 * FreshGame callback. A TestProfile shared by several runs carries the store from one start to the
 * next.
 */
using System.Globalization;

namespace Fizzmoth.Game.Tests;

public sealed class WinStoringTests
{
    static GameplayController Level => GameplayController.Instance;

    static WinResult.Unstored Noted => WinResult.Pending ?? throw new InvalidOperationException("No win is noted.");

    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void The_celebration_pays_exactly_the_score_noted_as_the_level_was_won(int level, bool doubled) => FreshGame.Booted(game =>
    {
        var bot = game.StartLevel(level);
        if (doubled)
        {
            Level.ActivateDoubleScoreBoost();
        }

        bot.Play();
        // Taken before the celebration, which clears the note: the last assertion finds Pending
        // null.
        var noted = Noted;
        // If the celebration had nothing left to add, the comparison below would hold without
        // proving that the noted score was counted ahead.
        Assert.True(noted.Score > Level.currentScore, $"{noted.Score} is not counted ahead of {Level.currentScore}");
        game.CelebrateWin();

        Assert.Equal((noted.Score, noted.Stars), (LevelProgressStore.GetScore(level), LevelProgressStore.GetStar(level)));
        Assert.DoesNotContain(game.LogLines, line => line.Contains("The celebration reached"));
        Assert.Null(WinResult.Pending);
    });

    [Theory]
    [InlineData("only the loaded ball left")]
    [InlineData("a ball given after the win")]
    public void The_score_stored_is_the_one_the_celebration_reached_before_the_result(string win) => FreshGame.Booted(game =>
    {
        const int level = 6;
        if (win == "only the loaded ball left")
        {
            // Nothing waits for the loaded ball's points, which come after the result.
            GlobalData.LevelConfigDataMap[level].Balls = 1;
            game.StartLevel(level).WaitForTurn();
            Level._bubbleBoard.DropEveryThing();
            game.Until(() => Level.gameEnded);
        }
        else
        {
            // As a bubble that gives a ball and bursts just after the last one left the board.
            game.StartLevel(level).Play();
            Level.IncreaseShootTrigger();
        }

        // The expected score is the one CelebrateWin returns, not the noted one as in the test
        // above, since here points or balls can still come after the note.
        var reached = game.CelebrateWin();

        Assert.Equal(reached, LevelProgressStore.GetScore(level));
        Assert.DoesNotContain(game.LogLines, line => line.Contains("The celebration reached"));
    });

    [Theory]
    [InlineData("two seconds into the celebration")]
    [InlineData("as the result is stored, before the life flies home")]
    [InlineData("once the life has flown home after the result")]
    public void A_win_cut_short_by_a_kill_is_stored_whole_with_its_life_at_the_next_start(string killed)
    {
        const int level = 3;
        using var profile = new TestProfile();
        FreshGame.Run(profile, game =>
        {
            game.Boot();

            // The short cut into the level takes no life, and the win hands one back all the same.
            ItemManager.Instance.SpendLife(2);
            if (killed == "two seconds into the celebration")
            {
                game.StartLevel(level).Play();
                game.Wait(2);
                // Nothing has reached the store yet, so whatever the next start shows must come
                // from the note.
                Assert.Equal((3, 0), (LevelProgressStore.GetMaxUnlockedLevel(), LevelProgressStore.GetScore(level)));
            }
            else
            {
                // With no spare ball the result comes well before the life lands.
                GlobalData.LevelConfigDataMap[level].Balls = 1;
                game.StartLevel(level).WaitForTurn();
                Level._bubbleBoard.DropEveryThing();
                // A score above zero marks the moment the result is stored.
                game.Until(() => LevelProgressStore.GetScore(level) > 0);
                if (killed.StartsWith("once the life"))
                {
                    Assert.Equal(ItemManager.CapOfLife - 2, ItemManager.Lifes);
                    game.Until(() => ItemManager.Lifes == ItemManager.CapOfLife - 1);
                }
            }

            // Two lives are still missing at the first two kills and one at the third, yet each
            // case must end at CapOfLife - 1 after the next start. A life handed back twice would
            // show as CapOfLife.
            Assert.Equal(ItemManager.CapOfLife - (killed.StartsWith("once the life") ? 1 : 2), ItemManager.Lifes);
            game.Kill();
        });

        // The game runs apart from the test, so the score it noted or stored is read from its store.
        int score;
        using (var store = new PrefStore(Path.Combine(profile.Folder, "prefs.db")))
        {
            // The score is the second field of the note, so "3 100 2 1" gives 100. With no note
            // left the stored score is read instead; it comes out as a boxed long, which has to be
            // unboxed as one before it is narrowed to int.
            score = store["UnstoredWin"] is string note ? int.Parse(note.Split(' ')[1], CultureInfo.InvariantCulture) : (int)(long)store[LevelProgressStore.GetScoreKey(level)]!;
        }

        for (var start = 0; start < 2; start++)
        {
            // The second start finds nothing more to give.
            FreshGame.Run(profile, game =>
            {
                game.Boot();
                // Winning level 3 unlocks level 4, and both starts must show the same three
                // values.
                Assert.Equal((4, score, ItemManager.CapOfLife - 1), (LevelProgressStore.GetMaxUnlockedLevel(), LevelProgressStore.GetScore(level), ItemManager.Lifes));
                Assert.Null(WinResult.Pending);
                game.Kill();
            });
        }
    }

    [Fact]
    public void A_noted_win_that_does_not_read_as_one_is_let_go_at_the_start()
    {
        // A sound note has four numbers, as in "3 100 2 1". These have too few or too many fields,
        // a letter, a negative score, a value out of range, a level 9 while 3 is the highest
        // unlocked, or a score too large for an int.
        string[] damaged = ["", "3", "3 100 2", "x 100 2 1", "3 -100 2 1", "3 100 4 1", "3 100 2 7", "0 100 2 1", "2 100 2 1 9", "9 100 2 1", "3 99999999999 2 1"];
        Assert.All(damaged, note =>
        {
            // With level 3 as the highest unlocked, a damaged note for it that was taken as a win
            // after all would show as level 4 or as a score.
            using var profile = new TestProfile().WithPref("UnstoredWin", note).WithPref("MaxUnlockedLevel", 3);
            FreshGame.Booted(profile, _ =>
            {
                Assert.Equal((3, 0), (LevelProgressStore.GetMaxUnlockedLevel(), LevelProgressStore.GetScore(3)));
                Assert.False(Prefs.HasKey("UnstoredWin"), note);
            });
        });
    }
}
