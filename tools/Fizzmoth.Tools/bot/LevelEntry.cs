namespace Fizzmoth.Tools;

/// <summary>Short cuts into a level, for tests, pictures and tools that have no business on the map.</summary>
public static class LevelEntry
{
    /// <summary>Unlocks the level and opens it behind the curtain, at no cost in lives. The game must have booted.</summary>
    public static void OpenLevel(this HeadlessGame game, int level)
    {
        var previous = GameplayController.HasInstance ? GameplayController.Instance : null;
        LevelProgressStore.SetUnlock(Math.Min(level, ScoreManager.MAX_LEVELS));
        BranchPairSetup.ResetAllValue();
        GlobalData.SetCurrentLevel(level);
        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.GAME);
        game.Until(() => !previous.Exists() && GameplayController.HasInstance && QuibLoading.Instance.IsSnowFlakeHidden());
    }

    /// <summary>Opens the level and waits until it takes the first shot.</summary>
    public static Bot StartLevel(this HeadlessGame game, int level)
    {
        game.OpenLevel(level);
        var bot = new Bot(game);
        bot.WaitForTurn();
        return bot;
    }

    /// <summary>Starts an endless run with those boosts, at no cost in tickets, and waits until it takes the first shot.</summary>
    public static Bot StartRun(this HeadlessGame game, params BoostType[] boosts)
    {
        game.Until(() => GlobalData.IsLoomvaleActive);
        Array.ForEach(boosts, BoostManager.Instance.TogglePreLevelBoost);
        return game.StartLevel(GlobalData.LOOMVALE_LEVEL_NUMBER);
    }
}
