using System.Reflection;

namespace Fizzmoth.Tools.Levels;

/// <summary>One play of a level by the bot, from its opening to its end.</summary>
/// <param name="Used">The balls that each board took, up to its last shot or to the end of its budget.</param>
/// <param name="Score">The score on the win menu, spare balls included; 0 for a loss.</param>
public sealed record Attempt(bool Won, int[] Used, int Score)
{
    /// <summary>Plays the level once on these budgets, one for each board, as a player on the first try would: no boost, no continue.</summary>
    /// <remarks>The game must have booted. The game's chances are seeded, so that an attempt comes out the same wherever it runs.</remarks>
    public static Attempt Play(HeadlessGame game, int level, int[] budgets, float aimError, int seed)
    {
        var boards = PlayedBoards(level);
        foreach (var (each, budget) in boards.Zip(budgets))
        {
            GlobalData.LevelConfigDataMap[each].Balls = budget;
        }

        FirstTry();

        // What the last level left running would draw on the game's chances: every attempt starts from the home screen, as at boot.
        if (GameplayController.HasInstance)
        {
            QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MENU);
            game.Until("MENU");
        }

        Rng.Seed(seed);
        game.OpenLevel(level);
        var bot = new Bot(game, aimError, seed);
        var used = new int[boards.Length];
        var board = 0;
        while (bot.Play(1) == 1)
        {
            board = LevelSelectController.IsSecondWitchAttack ? 1 : 0;
            used[board] = Magazine.allottedBubbles - Magazine.BallsLeft;
        }

        var won = GameplayController.Instance.levelCleared;
        if (!won)
        {
            used[board] = Magazine.allottedBubbles;
            return new Attempt(false, used, 0);
        }

        game.Until("Next");
        return new Attempt(true, used, GameplayController.Instance.currentScore);
    }

    /// <summary>The rows and layouts that a level is played on: above the last layout, those of the level that its row names.</summary>
    public static int[] PlayedBoards(int level) =>
        Catalogue.BoardsOf(level <= Catalogue.LastLayout ? level : GlobalData.LevelConfigDataMap[level].StarOneScore);

    static CannonMagazine Magazine => GameplayController.Instance.Magazine;

    /// <summary>The game hands extra balls to a player who has started a level often, and adjusts them to past wins: neither may count here.</summary>
    static void FirstTry()
    {
        // Left without the key, the monitor would store the counts that it still holds.
        Prefs.SetString(LevelUpMonitor.PP_KEY, "{}");
        LevelUpMonitor.Instance.Initialize();
        foreach (var key in typeof(QuibSkillProfiler).GetFields(BindingFlags.NonPublic | BindingFlags.Static).Where(field => field.IsLiteral && field.FieldType == typeof(string)))
        {
            Prefs.DeleteKey((string)key.GetRawConstantValue()!);
        }

        QuibSkillProfiler.Instance.Initialize();
    }
}
