/*
 * Keeps a play count for each level in the preferences and answers two questions from it: how many
 * extra balls a start earns, and whether the level-up may be offered. Initialize must run before
 * LevelStarted, which saves the whole map and would otherwise overwrite the stored counts.
 * LevelStarted must in turn come before the questions if they are to include the current start.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Counts the starts of each level, to help a player who is stuck on one.</summary>
public class LevelUpMonitor : QuibSingleton<LevelUpMonitor>
{
    public const string PP_KEY = "LevelMonitorKey";

    Dictionary<int, int> levelToPlayCountMap = [];

    static long DollarsSpent => LocalAnalytics.Instance.GetDollarsInAppPurchase();

    public void Initialize()
    {
        if (!QuibPrefs.HasKey(PP_KEY))
        {
            Store();
        }

        // A stored value that reads as null becomes an empty map, so later lookups need no check.
        levelToPlayCountMap = QuibJsonConvert.DeserializePrefs<Dictionary<int, int>?>(PP_KEY, null) ?? [];
    }

    public void LevelStarted(int levelNum)
    {
        levelToPlayCountMap[levelNum] = GetPlayCount(levelNum) + 1;
        Store();
    }

    /// <summary>
    /// A level that was never started counts as 0.
    /// </summary>
    public int GetPlayCount(int levelNum) => levelToPlayCountMap.GetValueOrDefault(levelNum);

    public int GetExtraBalls(int level)
    {
        var playCount = GetPlayCount(level);
        // The skill and churn balls are added to this base award, not chosen instead of it.
        var balls = BonusBalls.GetBonusBallExperiment(playCount, QuibFireConfig.LEVELUP_STRATEGY_ID, DollarsSpent);

        balls += QuibSkillProfiler.Instance.GetExtraSkillBalls(level);
        if (QuibFireConfig.PREDICTED_CHURN && QuibFireConfig.WILL_CHURN_STRATEGY.HasFlag(QuibFireConfig.WillChurnStrategy.AwardBalls))
        {
            balls += BonusBalls.GetExtraChurnBalls(playCount);
        }

        return balls;
    }

    /// <summary>Whether this start of the level may offer the level-up power.</summary>
    public bool CheckLevelUpPopup(int levelNum)
    {
        // Starts needed, this one included: without spend, level 30 needs 3, level 31 needs 2 and
        // level 101 needs 1. A spend of 5 or more makes it 1 on every level.
        var threshold = DollarsSpent >= 5 || levelNum > 100 ? 1 : levelNum > 30 ? 2 : 3;
        var playCount = GetPlayCount(levelNum);
        if (playCount < threshold)
        {
            return false;
        }

        QuibLog.Info("Will show level up now as user have played : " + playCount);
        return true;
    }

    void Store() => Prefs.SetString(PP_KEY, QuibJsonConvert.SerializeObject(levelToPlayCountMap, "{}"));
}
