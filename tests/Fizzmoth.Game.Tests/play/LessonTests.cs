/*
 * Checks the help that teaches a new ball, boost or move: when it is built, how it pauses the
 * level, what ends it and what the player has afterwards. Most tests enter through OpenLesson,
 * which returns with the level paused and the help given time to appear, and many finish on
 * HelpIsOver. Tests that must act before the pause, or whose lesson waits for a bubble instead,
 * open the level themselves.
 */
namespace Fizzmoth.Game.Tests;

public sealed class LessonTests
{
    static GameplayController Level => GameplayController.Instance;
    /// <summary>
    /// Needs both halves: the helper object must be gone and the level running again.
    /// </summary>
    static bool HelpIsOver => !Level.Refs.newBallHelper.Exists() && !Level.gamePaused;

    /// <summary>
    /// The flag tells whether the back key is refused. Lessons with true stay paused after it and
    /// need a tap on DismissLesson, while the others close on the key alone.
    /// </summary>
    [Theory]
    [InlineData(1, "How to Play", true), InlineData(2, "Rescue the birds!", true), InlineData(5, "Wall Rebound", true)]
    [InlineData(7, "Bomb", false), InlineData(349, "Tangled", false), InlineData(12, "New Ball Unlocked", false)]
    public void A_lesson_pauses_its_level_until_it_is_left(int level, string title, bool lockedAtFirst) => FreshGame.Booted(game =>
    {
        OpenLesson(game, level);
        Assert.Contains(title, Sight.Texts());
        game.Back();
        game.Wait(2);
        Assert.Equal(lockedAtFirst, Level.gamePaused);
        if (lockedAtFirst)
        {
            game.Tap("DismissLesson");
        }

        game.Until(() => HelpIsOver && Level.IsGameTouchable(), seconds: 1);
    });

    [Theory]
    [InlineData(1), InlineData(4), InlineData(5)]
    public void A_lesson_is_built_as_its_level_loads_and_only_shown_when_it_is_taught(int level) => FreshGame.Booted(game =>
    {
        var lesson = level switch { 1 => Lesson.Aim, 4 => Lesson.Swap, _ => Lesson.Rebound };
        // The real builder is fetched before the counting one takes its place; looked up later,
        // the wrapper would find and call itself.
        var build = Templates.Find(lesson.Template)!;
        List<long> builtOn = [];
        Templates.Register(lesson.Template, () =>
        {
            builtOn.Add(Time.Steps);
            return build();
        });
        // Minus one matches no step, so the comparison fails if the game scene never loads.
        long loadedOn = -1;
        // Other scenes keep the value found so far, so loading one does not overwrite the step of
        // the game scene.
        Action<Scene> loaded = scene => loadedOn = scene.Index == Constants.Levels.GAME ? Time.Steps : loadedOn;
        Scenes.Loaded += loaded;

        OpenLesson(game, level);
        Scenes.Loaded -= loaded;
        // One entry, equal to the step of the load, proves two things: the lesson was built with
        // the level, and showing it later did not build it again.
        Assert.Equal([loadedOn], builtOn);
        Assert.Equal(lesson, Level.Refs.newBallHelper.Running);
        Assert.True(Level.gamePaused);
    });

    [Fact]
    public void A_lesson_taught_after_the_language_changes_speaks_only_the_new_one() => FreshGame.Booted(game =>
    {
        game.OpenLevel(1);
        // The change falls between the opening of the level and the pause. A lesson is built while
        // its level loads, so texts fixed at that moment would still be in the old language.
        TextStrings.Instance.Initialize("DE");
        game.Until(() => Level.gamePaused);
        game.Wait(0.6f);

        var seen = Sight.Texts();
        Assert.Contains(TextStrings.Get(ID_HOW_TO_PLAY), seen);
        Assert.Contains(seen, text => text.StartsWith(TextStrings.Get(ID_HOW_TO_PLAY_HELP_1), StringComparison.Ordinal));
    });

    [Fact]
    public void Only_a_swap_ends_the_lesson_on_swapping() => FreshGame.Booted(game =>
    {
        OpenLesson(game, 4);
        // Held from before the swap, so the end can check that this very bubble moved into the
        // cannon and was not replaced by a similar one.
        var waiting = Level._waitingBubble;
        // Two taps and the back key must all leave the lesson standing.
        game.Tap(540, 900);
        game.Tap(95, 1835);
        game.Back();
        game.Wait(1);
        Assert.True(Level.gamePaused);

        new Bot(game).Swap();
        game.Wait(1);
        Assert.True(HelpIsOver);
        Assert.Same(waiting, Level._loadedBubble);
    });

    [Theory]
    [InlineData(true), InlineData(false)]
    public void The_bomb_lesson_leads_to_two_free_bombs_once_whether_or_not_the_player_taps(bool taps) => FreshGame.Booted(game =>
    {
        OpenLesson(game, 7);
        game.Tap("TryBoost");
        game.Until("DismissSpotlight");
        if (taps)
        {
            game.Tap(540, 200);
        }

        // Long enough for the lesson to finish by itself, since one of the two runs gives it no
        // tap on the spotlight.
        game.Wait(14);
        Assert.True(HelpIsOver && Level.IsGameTouchable() && Level.HasLoadedBoostBall(BubbleIds.BOMB));
        // One bomb in stock plus the one loaded in the cannon makes the two free ones.
        Assert.Equal(1, BoostManager.Instance.GetBoostCount(BoostType.Bomb));

        // Opens the level again as one already passed; it must reach a state without help within
        // fifteen seconds.
        LevelProgressStore.SetUnlock(8);
        game.OpenLevel(7);
        game.Until(() => HelpIsOver, seconds: 15);
    });

    [Fact]
    public void The_splash_lesson_lets_the_player_paint_and_ends_with_the_splash() => FreshGame.Booted(game =>
    {
        LevelProgressStore.SetUnlock(56);
        BoostManager.Instance.AddFreeAwardedBoost(BoostType.Splash);
        game.OpenLevel(56);
        // Waits for the moment when the splash asks for a bubble, not for a pause as OpenLesson
        // does.
        game.Until(() => Level.Paint.WantsBubble);
        Assert.Equal(Lesson.Splash, Level.Refs.newBallHelper.Running);

        // The test taps no bubble itself; the bot answers the splash while it waits for its turn.
        new Bot(game).WaitForTurn();
        game.Until(() => HelpIsOver && Level.IsSplashPowerComplete(), seconds: 2);
    });

    [Fact]
    public void The_first_level_up_is_free_and_gives_the_cannon_back() => FreshGame.Booted(game =>
    {
        game.StartLevel(6);
        // Shown directly, which spares the test from earning a level-up. The hint comes first and
        // the offer after it, so they are dismissed in that order.
        Scenes.FindComponent<LevelUpBoostVisibility>()!.Show();
        Assert.False(Level.IsGameTouchable());
        game.Tap("DismissLevelUpHint");
        game.Wait(1);
        game.Tap("DismissLevelUpOffer");
        game.Until("Settings", seconds: 2);
        Assert.True(LevelSelectController.UsingLevelUp && UnlockManager.Instance.GetLevelUpStatus() && Level.IsGameTouchable());
    });

    [Fact]
    public void The_help_lists_everything_and_is_current_each_time_it_opens() => FreshGame.Booted(game =>
    {
        LevelProgressStore.SetUnlock(10);
        game.Tap("Settings");
        // The levels come in the order of the rows, which is not ascending. With level 60
        // unlocked, 30 and 56 drop out and the rest keep their places.
        Assert.Equal([30, 56, 249, 76, 349], LockedLevels());
        LevelProgressStore.SetUnlock(60);
        Assert.Equal([249, 76, 349], LockedLevels());

        int[] LockedLevels()
        {
            // Opens the help afresh for each reading and goes back afterwards, which leaves the
            // settings open for the next call.
            game.Tap("Help");
            game.Wait(1);
            var rows = Scenes.FindComponent<ScrollableItemsManager>()!.spawnedItems.Select(row => row.txt.Get()).ToList();
            Assert.Equal(22, rows.Count);
            game.Back();
            game.Wait(1);
            // The last word of a locked row is its level, so "Unlocks at Level: 30" gives 30.
            return [.. rows.Where(text => text.StartsWith("Unlocks at Level: ")).Select(text => int.Parse(text.Split(' ')[^1]))];
        }
    });

    static void OpenLesson(HeadlessGame game, int level)
    {
        game.OpenLevel(level);
        game.Until(() => Level.gamePaused);
        // Gives the help a moment after the pause before a test reads or taps it.
        game.Wait(0.6f);
    }
}
