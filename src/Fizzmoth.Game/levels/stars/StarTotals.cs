namespace Fizzmoth.Game.Levels;

/// <summary>How many stars there are to earn in the worlds reached so far.</summary>
public static class StarTotals
{
    const int StarsPerWorld = 3 * UnlockManager.WORLD_SIZE;

    public static int TotalLevels => GetStarCountForRegion(UnlockManager.Instance.MaxLevelUnlocked);

    /// <summary>The total as it stood before the newest level was unlocked.</summary>
    public static int Earlier => GetStarCountForRegion(LevelProgressStore.GetMaxUnlockedLevel() - 1);

    public static int GetStarCountForRegion(int level) => ((level - 1) / UnlockManager.WORLD_SIZE + 1) * StarsPerWorld;

    public static string Format(int earned, int total) => $"{earned} / {total}";
}
