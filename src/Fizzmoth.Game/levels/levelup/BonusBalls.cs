/*
 * Maps a play count to a number of balls through step tables that end in a linear tail, so the
 * award keeps growing however long the player is stuck. GetBonusBallExperiment picks one table
 * from the strategy and the player's spend. LevelUpMonitor.GetExtraBalls calls it, and may add
 * GetExtraChurnBalls on top.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>The schedules that turn the number of starts of a level into extra balls.</summary>
public static class BonusBalls
{
    /// <summary>
    /// Strategy 5 goes by spend: nothing spent gets the earliest help, below 20 the next. From 20
    /// up it falls through to the last arm, as does a strategy that is not listed.
    /// </summary>
    public static int GetBonusBallExperiment(int playCount, long strategy, long dollarsSpent) => strategy switch
    {
        2 => GetBonusAward4At2(playCount),
        4 => GetBonusAward4at3(playCount),
        5 when dollarsSpent <= 0 => GetBonusAward4At2(playCount),
        5 when dollarsSpent < 20 => GetBonusAward4at3(playCount),
        _ => GetBonusAward5at4(playCount),
    };

    /// <summary>
    /// The division drops the remainder, so the tail rises by 4 every fifth start: 20 to 24 give
    /// 56, and 25 gives 60.
    /// </summary>
    public static int GetBonusAward4At2(int playCount) => playCount switch
    {
        < 2 => 0,
        < 4 => 4,
        < 6 => 8,
        < 9 => 12,
        < 12 => 20,
        < 15 => 28,
        < 18 => 40,
        < 20 => 52,
        _ => 56 + 4 * ((playCount - 20) / 5),
    };

    /// <summary>The same schedule, with its first three steps one start later.</summary>
    public static int GetBonusAward4at3(int playCount) => GetBonusAward4At2(playCount < 9 ? playCount - 1 : playCount);

    public static int GetBonusAward5at4(int playCount)
    {
        // From 40 the award grows by 5 every tenth start: 49 still gives 50, and 50 gives 55.
        var balls = playCount switch
        {
            < 4 => 0,
            < 8 => 5,
            < 13 => 10,
            < 18 => 15,
            < 25 => 25,
            < 33 => 35,
            < 40 => 45,
            _ => 50 + 5 * ((playCount - 40) / 10),
        };
        QuibLog.Info($"LevelUpMonitor:Player stuck PlayCount = {playCount} Awarding: {balls}");
        return balls;
    }

    /// <summary>For a player who is predicted to leave the game.</summary>
    public static int GetExtraChurnBalls(int playCount)
    {
        // The tail adds 2 every third start: 22 gives 16, and 23 gives 18.
        var balls = playCount switch
        {
            < 2 => 0,
            < 4 => 2,
            < 8 => 4,
            < 12 => 6,
            < 15 => 10,
            < 20 => 14,
            _ => 16 + 2 * ((playCount - 20) / 3),
        };
        QuibLog.Info($"QuibChurnManager:Player stuck PlayCount = {playCount} Awarding: {balls}");
        return balls;
    }
}
