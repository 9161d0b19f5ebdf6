/*
 * Holds the number of the level in play and the loaded tables, and works out from a level's number
 * what kind of level it is. LoadLevelData fills the tables, taking the level rows from
 * LevelsConfigDownloader, which calls back with a forced refresh after a good download. Most of
 * the dragon rules take 0 to mean the current level, whereas IsLoomvaleLevel uses -1. All of it is
 * static, so a change of level or table is seen everywhere at once.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>The level being played, the loaded tables, and the rules that give level numbers their meaning.</summary>
public static class GlobalData
{
    /// <summary>
    /// Lies above LastOrdinaryNumber, which is how IsLoomvaleLevel recognises it.
    /// </summary>
    public const int LOOMVALE_LEVEL_NUMBER = 1000001;

    const int LastOrdinaryNumber = 99999;
    const int ScoreRuleColumns = 4;

    public static Dictionary<int, LevelConfigData> LevelConfigDataMap = [];

    /// <summary>Points by count (the row) and kind: column 1 combos, 2 dropped bubbles, 3 balls left at a win.</summary>
    public static int[,] PointReward = new int[15, ScoreRuleColumns];

    /// <summary>
    /// Set at the end of a load, so a load that throws part-way on first use is tried again by the
    /// next call.
    /// </summary>
    public static bool DataLoaded;
    public static int Level { get; private set; } = 1;

    public static bool IsLoomvaleActive => QuibFireConfig.ENABLE_LOOMVALE;

    public static int GetCurrentLevel() => Level;

    public static void SetCurrentLevel(int lvl) => Level = lvl;

    /// <summary>
    /// Numbers above the last level are valid only as Loomvale levels, and only while that feature
    /// is switched on.
    /// </summary>
    public static bool IsValidLevel() => Level is >= 1 and <= LevelSelectController.MAXLEVEL || IsLoomvaleLevel();

    public static bool IsDragonDoubleBossLevel(int level = 0) => OrCurrent(level) % UnlockManager.DRAGON_DOUBLE_BOSS_GAP == 0;

    /// <summary>
    /// A level that is a multiple of both gaps belongs to the double boss, so the two tests are
    /// never true together.
    /// </summary>
    public static bool IsDragonMiniBossLevel(int level = 0) =>
        !IsDragonDoubleBossLevel(level) && OrCurrent(level) % UnlockManager.DRAGON_MINI_BOSS_GAP == 0;

    public static bool IsDragonLevel(int level = 0) =>
        IsDragonDoubleBossLevel(level) || IsDragonMiniBossLevel(level) || OrCurrent(level) % UnlockManager.DRAGON_GAP == 0;

    /// <summary>The dragon who guards the level; None on an ordinary one.</summary>
    public static EnemyTheme DragonAt(int level) =>
        IsDragonDoubleBossLevel(level) ? EnemyTheme.Boss
        : IsDragonMiniBossLevel(level) ? EnemyTheme.Minion_Second
        : IsDragonLevel(level) ? EnemyTheme.Minion_First
        : EnemyTheme.None;

    public static int GetPrevDragonLevel(int level, EnemyTheme enemyTheme) => GetDragonLevel(level, 0, enemyTheme);

    public static int GetNextDragonLevel(int level, EnemyTheme enemyTheme) => GetDragonLevel(level, 1, enemyTheme);

    /// <summary>The boss level that lies <paramref name="temp"/> encounters after the last one at or below the level.</summary>
    public static int GetDragonLevel(int level, int temp, EnemyTheme enemyTheme)
    {
        // Every theme but Boss uses the mini boss gap, Minion_First included.
        var step = enemyTheme == EnemyTheme.Boss ? UnlockManager.DRAGON_DOUBLE_BOSS_GAP : UnlockManager.DRAGON_MINI_BOSS_GAP;
        // The remainder takes the level back to the last multiple of the step. If the step were
        // 20, level 47 would give 40 for temp 0 and 60 for temp 1, and level 40 would give 40 for
        // temp 0.
        return level + step * temp - level % step;
    }

    /// <param name="level">-1, not 0, stands for the current level here.</param>
    public static bool IsLoomvaleLevel(int level = -1) => (level == -1 ? Level : level) > LastOrdinaryNumber && IsLoomvaleActive;

    public static bool IsPlumgrubLevel(int level = 0) => OrCurrent(level) == UnlockManager.PLUM_GRUB_LEVELS;

    public static bool IsRiggedLevel(int level) => QuibFireConfig.ENABLE_RIGGING && IsStillRigged(level);

    /// <summary>
    /// Needs an entry for the level, its switch on and plays left. With a MaxTrial of 3 it holds
    /// for play counts 0, 1 and 2 and ends at 3; a MaxTrial of 0 never holds.
    /// </summary>
    public static bool IsStillRigged(int level) =>
        AppConfig.RiggedLevelData.FirstOrDefault(entry => entry.Level == level) is { } rigged
        && IsRiggedInConfig(level)
        && rigged.MaxTrial > 0
        && LevelUpMonitor.Instance.GetPlayCount(level) < rigged.MaxTrial;

    public static bool IsRiggedInConfig(int level)
    {
        switch (level)
        {
            case 22:
                return QuibFireConfig.ENABLE_RIGGED_22;
            case 99:
                return QuibFireConfig.ENABLE_RIGGED_99;
        }

        // Levels without a switch of their own count as on, so the entry in RiggedLevelData alone
        // decides for them.
        QuibLog.Warn($"{level} ]: Default assumption rigged is true");
        return true;
    }

    /// <summary>
    /// The second witch attack is numbered past the last level, so its rows and reports stay apart
    /// from those of the ordinary levels.
    /// </summary>
    public static int GetReportingLevel(bool isSecondWitchAttack = false) =>
        isSecondWitchAttack ? Level + LevelSelectController.MAXLEVEL : Level;

    /// <summary>The level whose row and layout are played: late levels name an earlier one in place of their one-star score.</summary>
    public static int GetCurrentLevelMapped(bool isSecondWitchAttack = false)
    {
        var reporting = GetReportingLevel(isSecondWitchAttack);
        // A row whose one-star score reads 120 sends the player to level 120. The threshold is
        // tested against Level, but the row is looked up by the reporting number; without a row
        // that number is used as it is.
        return Level >= UnlockManager.REPEAT_LEVEL_DATA && LevelConfigDataMap.TryGetValue(reporting, out var row)
            ? row.StarOneScore
            : reporting;
    }

    public static void LoadLevelData(bool forceRefresh = false)
    {
        if (DataLoaded && !forceRefresh)
        {
            return;
        }

        LevelConfigDataMap = LevelsConfigDownloader.Instance.GetRawData();
        // A short table is logged but still used, so a lookup by level can miss.
        if (LevelConfigDataMap.Count < LevelSelectController.MAXLEVEL)
        {
            QuibLog.Error($"Invalid data. Max level = {LevelSelectController.MAXLEVEL} but configured data for {LevelConfigDataMap.Count}");
        }

        PointReward = MyUtilities.ParseFile("MapData/config_high_score_rules", ScoreRuleColumns);
        // The first level has to be open, whatever progress is stored.
        LevelProgressStore.SetUnlock(1);
        DataLoaded = true;
    }

    /// <summary>
    /// Lets callers leave the level out; level 0 itself can't be asked about.
    /// </summary>
    static int OrCurrent(int level) => level == 0 ? Level : level;

    /// <summary>One row of the level table.</summary>
    public class LevelConfigData(int level, int squirrelBirds, int balls, int averageBalls, int starOne, int starTwo, int starThree)
    {
        /// <summary>
        /// For rows without a known average, which is then 0.
        /// </summary>
        public LevelConfigData(int level, int squirrelBirds, int balls, int starOne, int starTwo, int starThree)
            : this(level, squirrelBirds, balls, 0, starOne, starTwo, starThree)
        {
        }

        public int Level { get; set; } = level;

        /// <summary>The caged birds to free.</summary>
        public int SquirrelBirds { get; set; } = squirrelBirds;

        public int Balls { get; set; } = balls;

        /// <summary>How many balls a winner uses on average.</summary>
        public int AverageBalls { get; set; } = averageBalls;

        /// <summary>
        /// From REPEAT_LEVEL_DATA onwards GetCurrentLevelMapped reads this as a level number, not
        /// as a score.
        /// </summary>
        public int StarOneScore { get; set; } = starOne;
        public int StarTwoScore { get; set; } = starTwo;
        public int StarThreeScore { get; set; } = starThree;

        public override string ToString() =>
            $"[LevelConfigData: Level={Level}, SquirrelBirds={SquirrelBirds}, Balls={Balls}, "
            + $"StarOneScore={StarOneScore}, StarTwoScore={StarTwoScore}, StarThreeScore={StarThreeScore}]";
    }
}
