namespace Fizzmoth.Game.Levels;

/// <summary>Counts the starts of each level, to help a player who is stuck on one.</summary>
public class LevelUpMonitor : QuibSingleton<LevelUpMonitor>
{
    public const string PP_KEY = "LevelMonitorKey";

    Dictionary<int, int> levelToPlayCountMap = [];

    // PENDING(LocalAnalytics): static long DollarsSpent => LocalAnalytics.Instance.GetDollarsInAppPurchase();
    static long DollarsSpent => 0;

    public void Initialize()
    {
        if (!QuibPrefs.HasKey(PP_KEY))
        {
            Store();
        }

        levelToPlayCountMap = QuibJsonConvert.DeserializePrefs<Dictionary<int, int>?>(PP_KEY, null) ?? [];
    }

    public void LevelStarted(int levelNum)
    {
        levelToPlayCountMap[levelNum] = GetPlayCount(levelNum) + 1;
        Store();
    }

    public int GetPlayCount(int levelNum) => levelToPlayCountMap.GetValueOrDefault(levelNum);

    public int GetExtraBalls(int level)
    {
        var playCount = GetPlayCount(level);

        // PENDING(QuibFireConfig): QuibFireConfig.LEVELUP_STRATEGY_ID in place of 2.
        var balls = BonusBalls.GetBonusBallExperiment(playCount, 2, DollarsSpent);

        // PENDING(QuibSkillProfiler): balls += QuibSkillProfiler.Instance.GetExtraSkillBalls(level);
        // PENDING(QuibFireConfig): when PREDICTED_CHURN and WILL_CHURN_STRATEGY has the bit 2: balls += BonusBalls.GetExtraChurnBalls(playCount);
        return balls;
    }

    /// <summary>Whether this start of the level may offer the level-up power.</summary>
    public bool CheckLevelUpPopup(int levelNum)
    {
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
