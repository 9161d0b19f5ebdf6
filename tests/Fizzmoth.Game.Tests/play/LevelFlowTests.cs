/*
 * Plays levels from start to finish with a bot and checks the flow around the shots: winning,
 * pausing, running out of balls, double boss fights, combos, boosts and stored progress.
 * StartLevel hands back the bot, whose WaitForTurn returns once the cannon can be used and whose
 * Play and Miss report the shots they fired. Results are read from the live controller or from the
 * stored preferences. Some tests rewrite rows of the level table first, which has to happen before
 * the level starts.
 */
namespace Fizzmoth.Game.Tests;

public sealed class LevelFlowTests
{
    const int PlainLevel = 6;

    static GameplayController Level => GameplayController.Instance;
    /// <summary>
    /// Fetched anew at each use, so a board that has been replaced or repainted is seen as it is
    /// now.
    /// </summary>
    static List<Bubble> Board => Level._bubbleBoard.getBubbleList()!;

    [Fact]
    public void A_doubled_win_is_stored_with_its_stars_and_unlocks_the_next_level() => FreshGame.Booted(game =>
    {
        var bot = game.StartLevel(3);
        Level.ActivateDoubleScoreBoost();
        // Activating the boost a second time must not double again: the stored score is twice the
        // earned one, not four times.
        Level.ActivateDoubleScoreBoost();
        bot.Play();
        int earned = game.CelebrateWin();

        Assert.Equal(earned * 2, LevelProgressStore.GetScore(3));
        Assert.Equal(LevelProgressStore.GetStar(3), Level.Refs.result.winPopStars.Count(star => star.Active));
        // After a win on level 3 the next level is unlocked, and HighScore holds 3, a level number
        // and not points.
        Assert.Equal((4, 3, 3L), (Prefs.GetInt("MaxUnlockedLevel"), Prefs.GetInt("PlayedLevel"), ScoreManager.Instance.HighScore));
    });

    [Fact]
    public void A_double_tap_speeds_up_the_celebration_of_a_win_and_the_win_menu_ends_it() => FreshGame.Booted(game =>
    {
        game.StartLevel(PlainLevel).Play();
        // The taps count only once the celebration allows scaling, so the test waits for that flag
        // first.
        game.Until(() => TimeScalor.Instance.IstimeScalingEnable);
        game.Tap(540, 900);
        game.Tap(545, 900);
        Assert.Equal(1.8f, Time.Scale);

        // Reaching the win menu has to restore normal speed, or whatever follows would run 1.8
        // times too fast.
        game.CelebrateWin();
        Assert.Equal(1, Time.Scale);
    });

    [Fact]
    public void The_back_key_pauses_a_level_and_a_second_press_plays_on() => FreshGame.Booted(game =>
    {
        game.StartLevel(PlainLevel).WaitForTurn();
        game.Back();
        game.Wait(1);
        Assert.True(Level.gamePaused);
        game.Until("Quit Game", 2);

        game.Wait(1);
        game.Back();
        game.Wait(1);
        Assert.False(Level.gamePaused);
        Assert.True(Level.IsGameTouchable());
    });

    [Fact]
    public void A_single_ball_can_be_fired_and_the_unanswered_offer_ends_the_level() => FreshGame.Booted(game =>
    {
        // Changed before the level starts, because the balls are handed out from this row.
        GlobalData.LevelConfigDataMap[PlainLevel].Balls = 1;
        Assert.Equal(1, game.StartLevel(PlainLevel).Miss());
        game.Until("BuyContinue");
        // Nobody taps the offer, so its countdown must run out by itself and lead to the retry
        // screen.
        game.Until("Retry", seconds: 12);
    });

    [Fact]
    public void A_double_boss_level_is_fought_twice_for_one_score() => FreshGame.Booted(game =>
    {
        // Levels above 4000 borrow the row and the layout that their first star column names.
        GlobalData.LevelConfigDataMap[4100] = new GlobalData.LevelConfigData(4100, 0, 0, 6, 0, 0);
        // The second fight takes the row numbered 10000 higher. It borrows level 3, so its ball
        // count must be that of row 3.
        GlobalData.LevelConfigDataMap[14100] = new GlobalData.LevelConfigData(14100, 0, 0, 3, 0, 0);
        var bot = game.StartLevel(4100);
        var firstBoard = Level._bubbleBoard;
        while (!LevelSelectController.IsSecondWitchAttack)
        {
            // One shot at a time, so the loop stops at the change of fights. If no shot could be
            // fired, the assertion would end the loop instead of letting it spin.
            Assert.Equal(1, bot.Play(1));
        }

        Assert.False(firstBoard.Exists());
        Assert.True(Level.currentScore > 0);
        // The second fight starts with no birds counted and a full magazine, while the score of
        // the first is kept.
        Assert.Equal((0, GlobalData.LevelConfigDataMap[3].Balls), (Level.currentSquirrel, Level.Magazine.BallsLeft));
        Assert.Equal(Level.Magazine.BallsLeft, Level.Magazine.allottedBubbles);

        bot.Play();
        game.Until("Next");
        // The unlock follows the level's own number, giving 4101 and not 14101.
        Assert.Equal(4101, Prefs.GetInt("MaxUnlockedLevel"));
    });

    [Fact]
    public void The_25th_combo_loads_a_boost_unless_one_is_loaded() => FreshGame.Booted(game =>
    {
        var bot = game.StartLevel(PlainLevel);
        Level.SetComboCount(25, 3);
        // Touch is locked while the reward is on its way, so the loaded ball is checked after
        // WaitForTurn.
        Assert.False(Level.IsGameTouchActive);
        bot.WaitForTurn();
        Assert.True(Level.HasLoadedBoostBall(BubbleIds.BOMB, BubbleIds.MAGIC));

        // With a snake already loaded, combo 50 must leave it in the cannon.
        Level.ConvertToBoostBubble(BubbleIds.SNAKE);
        Level.SetComboCount(50, 3);
        bot.WaitForTurn();
        Assert.True(Level.HasLoadedBoostBall(BubbleIds.SNAKE));
    });

    [Theory]
    [InlineData(ScoreRules.ComboColumn), InlineData(ScoreRules.DropColumn), InlineData(ScoreRules.WinBallColumn)]
    public void A_spare_ball_pays_from_the_spare_balls_column_whatever_column_it_is_handed(int col) => FreshGame.Booted(game =>
    {
        game.StartLevel(PlainLevel).WaitForTurn();
        var before = Level.currentScore;
        Level.Scoring.GiveWinBubbleReward(4, col);

        // The shipped table's row 4 pays a spare ball 160, and every spare ball 10 more.
        Assert.Equal(before + 170, Level.currentScore);
    });

    [Fact]
    public void The_splash_repaints_the_tapped_colour_and_gives_the_cannon_back() => FreshGame.Booted(game =>
    {
        var bot = game.StartLevel(PlainLevel);
        // The colour is read from the bubble with the smallest Cell.Y. The test relies on the bot
        // tapping that colour when the splash asks for a bubble during WaitForTurn.
        int picked = Board.MinBy(bubble => bubble.Cell.Y)!.ID;
        int bubbles = Board.Count;
        Level.ActivateSplashBoost();
        bot.WaitForTurn();

        game.Until(Level.IsSplashPowerComplete, seconds: 1);
        // An equal count shows that the bubbles were repainted and not removed.
        Assert.Equal(bubbles, Board.Count);
        Assert.DoesNotContain(Board, bubble => bubble.ID == picked);
    });

    [Fact]
    public void The_splash_ends_at_once_on_a_board_of_one_colour() => FreshGame.Booted(game =>
    {
        game.StartLevel(PlainLevel);
        // Turns colours 2 to 6 into colour 1. With no second colour left the splash ends within
        // the call itself, so no step is run before the checks.
        Enumerable.Range(2, 5).ToList().ForEach(color => Level._bubbleBoard.ReplaceBubbles(color, 1));
        Level.ActivateSplashBoost();
        Assert.True(Level.IsSplashPowerComplete());
        Assert.False(Level.HasSplash());
    });

    [Fact]
    public void Plus_balls_adds_five_and_the_peek_comes_back_down() => FreshGame.Booted(game =>
    {
        game.StartLevel(11);
        int balls = Level.Magazine.BallsLeft;
        Level.ActivatePlusBallsBoost();
        game.Until(Level.IsPlusBubblePowerComplete);
        Assert.Equal(balls + 5, Level.Magazine.BallsLeft);

        Level.AwardPeekUp();
        // Waits for the camera to rise first; otherwise the check for its return could pass before
        // the peek has begun.
        game.Until(() => Camera.Main.Transform.Position.Y > 0.5f);
        Assert.False(Level.IsGameTouchActive);
        game.Until(() => !Level.isPeeking);
        game.Step(2);
        Assert.Equal((0, true), (Camera.Main.Transform.Position.Y, Level.IsGameTouchActive));
    });

    [Fact]
    public void An_error_in_a_step_is_reported_and_play_goes_on() => FreshGame.Booted(game =>
    {
        var bot = game.StartLevel(PlainLevel);
        // The null is accepted here and raises its exception in a later step, where the game
        // collects it and goes on.
        Level.AddBubbleToKillList(null!);
        game.Step(3);
        Assert.IsType<NullReferenceException>(Assert.Single(game.TakeExceptions()));
        Assert.Equal(1, bot.Play(1));
    });

    [Fact]
    public void Wild_stored_values_neither_unlock_past_the_map_nor_stop_the_goals()
    {
        // The number, 1,099,511,627,776, is too large for an int, and the text is no valid list.
        // The unlock must stop at 10000, and the goals must still be recorded.
        using var profile = new TestProfile().WithPref("HighScorePP", 1L << 40).WithPref("AlreadyAchievedGoals", "{not a list");
        FreshGame.Booted(profile, game =>
        {
            Assert.Equal(10000, Prefs.GetInt("MaxUnlockedLevel"));
            // Starting the level twice stores its goal once. Completing level 11 stores none,
            // while level 25 does, with its number padded to four digits.
            GoalManager.Instance.LevelStarted(115);
            GoalManager.Instance.LevelStarted(115);
            GoalManager.Instance.LevelCompleted(11);
            GoalManager.Instance.LevelCompleted(25);
            Assert.Equal(
                ["START_LEVEL_MONIOR_0115", "COMPLETE_LEVEL_0025"],
                QuibJsonConvert.DeserializePrefs<List<string>>("AlreadyAchievedGoals")!.Where(goal => goal.Contains("LEVEL")));
        });
    }
}
