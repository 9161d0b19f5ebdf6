/*
 * Checks what a player earns and is offered around the levels: stars, unlocks, extra balls, the
 * level-up, a timed bonus and a comic. Each test runs its body in a FreshGame and moves time on
 * through the game's steps and waits. The star tests first put a level's thresholds into
 * GlobalData.LevelConfigDataMap, then store scores through LevelProgressStore and read the stars
 * back from it or from a counter in the scene.
 */
namespace Fizzmoth.Game.Tests.Levels;

public class ProgressTests
{
    [Fact]
    public void Stars_follow_the_best_score_and_count_once_their_level_is_unlocked() => FreshGame.Run(_ =>
    {
        // The last three numbers are the scores for one, two and three stars, each bound included:
        // 999 earns none, 1000 one, 2999 still two and 3000 three.
        GlobalData.LevelConfigDataMap[12] = new(12, 1, 20, 1000, 2000, 3000);
        Assert.Equal([0, 1, 2, 3], new[] { 999, 1000, 2999, 3000 }.Select(score => LevelProgressStore.GetStar(12, score)));

        // The lower second score must not replace the best. The total stays 0 until level 13 is
        // unlocked below; then 2500 counts for two stars, where 1000 would give one.
        LevelProgressStore.SetScore(12, 2500);
        LevelProgressStore.SetScore(12, 1000);
        Assert.Equal(0, LevelProgressStore.GetTotalStars());

        Assert.True(LevelProgressStore.SetUnlock(13));
        // Level 5 lies below the highest unlocked level, so nothing new is unlocked and the answer
        // is false.
        Assert.False(LevelProgressStore.SetUnlock(5));
        Assert.Equal(2, LevelProgressStore.GetTotalStars());
    });

    /// <summary>
    /// A restore of saved progress stores every level's score in one step: the map's counter must show their total once its wait
    /// is over, without a wait of its own for each score, which the bytes the step allocates beside the same scores stored unheard show.
    /// </summary>
    [Fact]
    public void The_star_counter_waits_once_for_a_step_of_many_scores_and_then_shows_their_total() => FreshGame.Run(game =>
    {
        const int Levels = 1000;
        for (int level = 1; level <= Levels; level++)
        {
            GlobalData.LevelConfigDataMap[level] = new(level, 1, 20, 1000, 2000, 3000);
        }

        // One past the last level, so that the stars of all thousand count.
        LevelProgressStore.SetMaxUnlockedLevel(Levels + 1);
        var counter = new TotalStarsCounter { UpdateTextOnChange = true };
        new SceneObject("Stars").With(new Label()).With(counter).Spawn();
        game.Wait(1);

        // The bytes are read before the wait, so they cover the storing alone and not the text
        // made when the counter's wait ends. The wait then lets that end, so that the next call
        // starts with none under way.
        long Stored(int score)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int level = 1; level <= Levels; level++)
            {
                LevelProgressStore.SetScore(level, score);
            }

            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            game.Wait(TotalStarsCounterWait + 1);
            return bytes;
        }

        // Every key, box and entry is made by the first two stores (a key's second box by its first change), so the two measured
        // ones make the same beside the counter's.
        Stored(1000);
        Stored(1500);
        long heard = Stored(2000);
        Assert.Equal(StarTotals.Format(2 * Levels, StarTotals.TotalLevels), counter.Get());
        // An inactive counter does not hear the scores, which makes the next store the measure of
        // what storing costs by itself.
        counter.Owner.Active = false;
        long unheard = Stored(3000);
        // Only the upper bound matters, 16,000 bytes for the thousand scores. A wait object for
        // each would break it, since an object takes at least 24 bytes in a 64-bit process.
        Assert.InRange(heard - unheard, long.MinValue, Levels * 16);
        counter.Owner.Active = true;
        // Level 1 already holds 3000, so this adds no star. The counter must still show all 3000
        // stars, including those stored while it was inactive, so it cannot merely add up the
        // changes it hears.
        LevelProgressStore.SetScore(1, 3000);
        game.Wait(TotalStarsCounterWait + 1);
        Assert.Equal(StarTotals.Format(3 * Levels, StarTotals.TotalLevels), counter.Get());
    });

    /// <summary>
    /// A score begins a wait of its own, to the step, unless a wait as long runs from the same step: the text then follows the last
    /// score even where the map set its own text just before the wait of the first ended (cancelled, shorter, or a step earlier).
    /// </summary>
    [Theory]
    [InlineData("cancelled"), InlineData("shorter"), InlineData("a step earlier")]
    public void A_score_after_another_waits_for_its_own_text(string first) => FreshGame.Run(game =>
    {
        GlobalData.LevelConfigDataMap[1] = new(1, 1, 20, 1000, 2000, 3000);
        LevelProgressStore.SetMaxUnlockedLevel(2);
        var counter = new TotalStarsCounter { UpdateTextOnChange = true, Waitime = first == "shorter" ? 1 : 2 };
        new SceneObject("Stars").With(new Label()).With(counter).Spawn();
        game.Wait(3);

        LevelProgressStore.SetScore(1, 1000);
        // Each case leaves the first score's wait unable to serve the second: its tween is gone,
        // it ends after one second instead of two, or it began one step before.
        switch (first)
        {
            case "cancelled": Tween.Cancel(counter.Owner); break;
            case "shorter": counter.Waitime = 2; break;
            default: game.Step(); break;
        }

        LevelProgressStore.SetScore(1, 2000);
        // Stops one step short of the end of the second score's wait. In the last case the first
        // wait has just ended here, so only a wait of the second score's own can replace the map's
        // text in the step that follows.
        game.Step(2 * Time.StepsPerSecond - 1);
        counter.Set("map");
        game.Step();
        Assert.Equal(StarTotals.Format(2, StarTotals.TotalLevels), counter.Get());
    });

    // The longest the counter waits, for an opening gate's stars.
    const float TotalStarsCounterWait = 5;

    /// <summary>
    /// The limits go up in twenties: 7 gives 20 and 21 gives 40, while 0 still gives 20 and 10001
    /// is held at 10000. The bomb is announced only where the highest level is exactly 7, but stays
    /// unlocked above it.
    /// </summary>
    [Theory]
    [InlineData(0, 20, BoostType.None), InlineData(7, 20, BoostType.Bomb), InlineData(21, 40, BoostType.None), InlineData(10001, 10000, BoostType.None)]
    public void The_highest_level_sets_the_camera_limit_and_what_is_announced(int stored, int limit, BoostType announced) => FreshGame.Run(_ =>
    {
        var unlocks = UnlockManager.Instance;
        unlocks.Initialize();
        LevelProgressStore.SetMaxUnlockedLevel(stored);

        Assert.Equal(limit, unlocks.GetCamLockLevel());
        Assert.Equal(announced, unlocks.ToUnlockBoost(7));
        Assert.Equal(stored >= 7, unlocks.IsUnlocked(BoostType.Bomb));
        Assert.False(unlocks.IsUnlocked(BoostType.ThreeBubbles));
    });

    [Fact]
    public void Extra_balls_grow_with_the_starts_by_the_schedule_that_suits_the_player() => FreshGame.Run(_ =>
    {
        // Each expected list matches these counts by position. At the fourth start the three
        // amounts give 8, 4 and 5 balls; the first two schedules agree from the seventh start on,
        // and the first start gives nothing in any.
        int[] starts = [1, 2, 3, 4, 5, 6, 7, 8, 9, 24, 25, 33];
        IEnumerable<int> Balls(long dollars) => starts.Select(count => BonusBalls.GetBonusBallExperiment(count, 5, dollars));

        Assert.Equal([0, 4, 4, 8, 8, 12, 12, 12, 20, 56, 60, 64], Balls(0));
        Assert.Equal([0, 0, 4, 4, 8, 8, 12, 12, 20, 56, 60, 64], Balls(10));
        Assert.Equal([0, 0, 0, 5, 5, 5, 5, 10, 10, 25, 35, 45], Balls(25));
    });

    [Fact]
    public void Unreadable_play_counts_start_afresh_and_are_kept_from_then_on()
    {
        // The text is not valid JSON, so the first run must cope with it. The three runs share
        // this profile and count one start each; the popup at the third shows that the count was
        // carried from run to run.
        using var profile = new TestProfile().WithPref(LevelUpMonitor.PP_KEY, "{broken");
        foreach (var start in new[] { 1, 2, 3 })
        {
            FreshGame.Run(profile, _ =>
            {
                LevelUpMonitor.Instance.Initialize();
                LevelUpMonitor.Instance.LevelStarted(12);
                Assert.Equal(start == 3, LevelUpMonitor.Instance.CheckLevelUpPopup(12));
            });
        }
    }

    [Fact]
    public void A_stuck_player_is_offered_the_level_up_at_half_the_balls_and_then_never_runs_out() => FreshGame.Booted(game =>
    {
        UnlockManager.Instance.SetLevelUpStatus(true);
        LevelProgressStore.SetUnlock(13);
        GlobalData.SetCurrentLevel(13);
        LevelUpMonitor.Instance.LevelStarted(13);
        LevelUpMonitor.Instance.LevelStarted(13);
        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.GAME);
        game.Until(() => GameplayController.HasInstance && GameplayController.Instance.IsGameTouchable());
        var level = GameplayController.Instance;

        var budget = GlobalData.LevelConfigDataMap[13].Balls + LevelUpMonitor.Instance.GetExtraBalls(13);
        // One ball above half, where the button must not show yet. A budget of 31 gives 16 here,
        // and the next decrease brings it to 15, the half rounded down.
        level.remainBubbleShoot = budget / 2 + 1;
        game.Wait(1);
        Assert.Null(Scenes.FindComponent<LevelUpButton>());
        level.remainBubbleShoot--;
        game.Until("LevelUp", 1);

        level.RefreshLevelUpMinBalls();
        LevelSelectController.UsingLevelUp = true;
        // With the level-up in use, a count this low must be raised to levelUpMinBalls, with a
        // bomb or magic ball waiting.
        level.remainBubbleShoot = 1;
        game.Wait(1);
        Assert.Equal(level.levelUpMinBalls, level.remainBubbleShoot);
        Assert.True(level.HasWaitingBoostBall(BubbleIds.BOMB, BubbleIds.MAGIC));
    });

    [Fact]
    public void A_bonus_fills_over_its_delay_and_then_says_that_it_is_ready() => FreshGame.Run(game =>
    {
        var fill = new BonusFillUI { bonusEvent = TimelyEventsManager.BonusEvents.Life, image = new Image(), text = new Label() };
        new SceneObject("Bonus").With(fill.image).With(fill.text).With(fill).Spawn();
        TimelyEventsManager.ResetTime(fill.bonusEvent);

        // The delay is 1000 seconds. After 750 and one step a little under 250 are left, shown
        // rounded down as 04:09; the next 250 pass the end.
        game.Skip(750);
        game.Step();
        Assert.Equal("04:09", fill.text.Text);
        Assert.Equal(0.75f, fill.image.FillAmount, 0.01f);

        game.Skip(250);
        game.Step();
        Assert.Equal(("Ready", 1f), (fill.text.Text, fill.image.FillAmount));
    });

    [Fact]
    public void Skipping_a_comic_frame_while_it_slides_does_not_hurry_the_next() => FreshGame.Booted(game =>
    {
        var comic = ComicScreen.Build().Spawn().Require<ComicStripsManager>();
        var lastFrame = comic.comicSprites[2].Transform;
        var waitingAt = lastFrame.LocalPosition;
        game.Wait(1.2f);
        comic.BtnSkipDelay();

        // The last frame must still be exactly where it waited 12.1 seconds in, which it would
        // have left if the skip had also shortened a later delay.
        game.Wait(10.9f);
        Assert.Equal(waitingAt, lastFrame.LocalPosition);
        game.Until("GoToMenu", 13);
    });
}
