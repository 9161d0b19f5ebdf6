/*
 * Covers the daily quest, from the choice of its tasks to progress, storage and renewal, and the
 * stored choice of themes. Most quest tests replace the tasks of the active quest with their own,
 * so that the outcome does not hang on the random selection, and then report events to the
 * manager. The storage tests also hold the frequently used serializer to the same text as the
 * ordinary one.
 */
namespace Fizzmoth.Game.Tests;

public sealed class QuestAndThemeTests
{
    static QuibQuestManager Quests => QuibQuestManager.Instance;

    [Theory]
    [InlineData(1, "BUBBLE STARS"), InlineData(10000, "BUBBLE DRAGON BOOST")]
    public void Quests_hold_up_to_three_different_tasks_that_the_player_can_do(int level, string kinds)
    {
        using var profile = Player.With(level: level);
        FreshGame.Booted(profile, _ =>
        {
            SortedSet<QuibQuestType> seen = [];
            // Tasks are drawn at random, so many refreshes are needed for each possible kind to
            // turn up at least once.
            for (var i = 0; i < 100; i++)
            {
                Quests.RefreshQuest();
                var tasks = Quests.ActiveQuest.tasks;
                Assert.InRange(tasks.Count, 1, 3);
                Assert.Distinct(tasks.Select(task => task.identifier));
                seen.UnionWith(tasks.Select(task => task.type));
            }

            // The sorted set yields its kinds in enum order, which is the order the expected text
            // must follow.
            Assert.Equal(kinds, string.Join(' ', seen));
        });
    }

    [Fact]
    public void Progress_survives_a_kill_and_lasts_until_four_in_the_morning()
    {
        using var profile = Player.With();
        FreshGame.Booted(profile, game =>
        {
            Quests.ActiveQuest.tasks = [new() { type = QuibQuestType.STARS, identifier = "STARS", endCounter = 99 }];
            Quests.LevelWon(0);
            Quests.LevelWon(5);
            Quests.BallBursed(1);
            // One step is all the time the progress gets to reach the store before the kill.
            game.Step();
            game.Kill();
        });
        FreshGame.Booted(profile, game =>
        {
            // Lets the time pass while the game is paused and reads the counter after it resumes,
            // so the renewal must happen on the return to the game.
            int ProgressAfter(double seconds)
            {
                game.Pause();
                game.Skip((float)seconds);
                game.Resume();
                return Quests.ActiveQuest.tasks[0].counter;
            }

            // Stops one minute before the quest ends, at 3:59, with the progress of 4 from the
            // earlier run intact. The 120 seconds that follow lead to 4:01, when a new quest has
            // begun at 0.
            Assert.Equal(4, ProgressAfter(Quests.ActiveQuest.GetTimeRemaining().TotalSeconds - 60));
            Assert.Equal(3, Phone.Clock.Now.Hour);
            Assert.Equal(0, ProgressAfter(120));
        });
    }

    [Fact]
    public void Every_pop_that_counts_stores_the_whole_quest_as_any_record_is_stored() => FreshGame.Booted(_ =>
    {
        Quests.ActiveQuest.tasks =
        [
            new() { type = QuibQuestType.BUBBLE, identifier = "1", endCounter = 99 },
            new() { type = QuibQuestType.STARS, identifier = "STARS", endCounter = 9 },
        ];
        for (var pop = 1; pop <= 3; pop++)
        {
            Quests.BallBursed(1);
            Quests.BallBursed(2);
            var stored = Prefs.GetString(QuibQuestManager.PP_KEY_ACTIVE_QUEST);
            Assert.Equal(QuibJsonConvert.Serialize(Quests.ActiveQuest), stored);
            // Only the bubble with identifier 1 counts, so after the second round the stored
            // counters are 2 and 0. Reading the store after each round shows that no pop is left
            // unsaved.
            Assert.Equal([pop, 0], QuibJsonConvert.Deserialize<QuibQuest>(stored)!.tasks.Select(task => task.counter));
        }
    });

    /// <summary>Stores its quest while it is itself being written.</summary>
    sealed class HoldsAQuest
    {
        public QuibQuest quest = new() { tasks = [new() { type = QuibQuestType.BOOST, identifier = "Bomb", counter = 2 }] };

        /// <summary>
        /// The getter runs while the holder is being serialized, so one writing starts inside
        /// another.
        /// </summary>
        public string Stored => quest.ToString();
    }

    /// <summary>Fails half-way through its writing.</summary>
    sealed class BreaksOff
    {
        public string First => "written";

        public int Second => throw new InvalidOperationException("unreadable");
    }

    [Fact]
    public void A_quest_stored_inside_another_records_writing_or_after_a_failed_one_is_still_the_same_text()
    {
        var holder = new HoldsAQuest();
        Assert.Equal(QuibJsonConvert.Serialize(holder), QuibJsonConvert.SerializeOften(holder));
        // The failure comes after First has been written, yet the result must be empty, not half a
        // record. The next assertion then shows that the broken attempt left nothing behind in
        // later text.
        Assert.Equal("", QuibJsonConvert.SerializeOften(new BreaksOff()));
        Assert.Equal(QuibJsonConvert.Serialize(holder.quest), holder.Stored);
    }

    [Fact]
    public void Beating_the_first_dragon_counts_for_its_task() => FreshGame.Booted(game =>
    {
        // Level 20 is one where Minion_First waits, so announcing its victory has to complete this
        // task.
        Quests.ActiveQuest.tasks = [new() { type = QuibQuestType.DRAGON, identifier = "Minion_First", endCounter = 1 }];
        game.StartLevel(20);
        GameplayController.Instance.AnnounceVictory();
        Assert.True(Quests.ActiveQuest.IsCompleted());
    });

    [Fact]
    public void Theme_choices_start_from_their_defaults_and_survive_a_kill()
    {
        static (CharacterTheme, EnemyTheme, InstrumentTheme) Chosen() =>
            (BubbleThemeManager.Instance.charTheme, BubbleThemeManager.Instance.dragTheme, BubbleThemeManager.Instance.instrumentTheme);

        using var profile = Player.With(level: 100);
        FreshGame.Booted(profile, game =>
        {
            Assert.Equal((CharacterTheme.Random, EnemyTheme.Random, InstrumentTheme.None), Chosen());
            BubbleThemeManager.Instance.SetTheme(EnemyTheme.Boss);
            game.Step();
            game.Kill();
        });
        // Only the dragon was changed, so the other two must come back as their defaults.
        FreshGame.Booted(profile, _ => Assert.Equal((CharacterTheme.Random, EnemyTheme.Boss, InstrumentTheme.None), Chosen()));
    }
}
