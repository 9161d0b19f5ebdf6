namespace Fizzmoth.Game.Levels;

/// <summary>The player's stored progress: best scores, the stars they are worth, and the highest unlocked level.</summary>
public static class LevelProgressStore
{
    const string MaxUnlockedKey = "MaxUnlockedLevel";
    const string TotalStarsKey = "TotalStars";
    const string WelcomePackKey = "WelcomePackOccrance";
    const string ScoreKeyStart = "ScoreLevel-";

    static bool totalStarsUpdatePending = true;

    /// <summary>Raised after a best score is written.</summary>
    public static event Action? StarUpdate;

    public static string GetScoreKey(int level) => $"{ScoreKeyStart}{level}";

    /// <summary>Reads the key without making it: the stars are counted over every level unlocked, thousands of them.</summary>
    public static int GetScore(int level)
    {
        Span<char> key = stackalloc char[ScoreKeyStart.Length + 32];
        ScoreKeyStart.CopyTo(key);
        return level.TryFormat(key[ScoreKeyStart.Length..], out int digits)
            ? Prefs.GetInt(key[..(ScoreKeyStart.Length + digits)], 0)
            : Prefs.GetInt(GetScoreKey(level), 0);
    }

    /// <summary>Keeps the score unless a better one is stored.</summary>
    public static void SetScore(int level, int score)
    {
        if (score < GetScore(level))
        {
            return;
        }

        Prefs.SetInt(GetScoreKey(level), score);
        totalStarsUpdatePending = true;
        StarUpdate?.Invoke();
    }

    public static void DeleteScore(int level)
    {
        Prefs.DeleteKey(GetScoreKey(level));
        totalStarsUpdatePending = true;
    }

    public static int GetStar(int level) => GetStar(level, GetScore(level));

    public static int GetStar(int level, int score) =>
        !GlobalData.LevelConfigDataMap.TryGetValue(level, out var row) ? 0
        : score >= row.StarThreeScore ? 3
        : score >= row.StarTwoScore ? 2
        : score >= row.StarOneScore ? 1
        : 0;

    public static int GetScoreForStar(int level, int star) =>
        !GlobalData.LevelConfigDataMap.TryGetValue(level, out var row) ? 0
        : star <= 1 ? row.StarOneScore
        : star == 2 ? row.StarTwoScore
        : row.StarThreeScore;

    /// <summary>Not clamped: winning the last level stores 10001. Most readers want <see cref="UnlockManager.MaxLevelUnlocked"/>.</summary>
    public static int GetMaxUnlockedLevel() => Prefs.GetInt(MaxUnlockedKey, 1);

    public static void SetMaxUnlockedLevel(int level)
    {
        Prefs.SetInt(MaxUnlockedKey, level);

        // A cloud restore stores the scores first and unlocks their levels afterwards.
        totalStarsUpdatePending = true;
    }

    public static bool GetUnlock(int level) => GetMaxUnlockedLevel() >= level;

    /// <summary>Answers whether the level was locked until now.</summary>
    public static bool SetUnlock(int level)
    {
        if (GetUnlock(level))
        {
            return false;
        }

        SetMaxUnlockedLevel(level);
        return true;
    }

    public static void DeleteUnlock(int level)
    {
        if (level > 1 && GetUnlock(level))
        {
            SetMaxUnlockedLevel(level - 1);
        }
    }

    public static int GetTotalStars()
    {
        UpdateTotalStars();
        return Prefs.GetInt(TotalStarsKey, 0);
    }

    public static void UpdateTotalStars()
    {
        if (totalStarsUpdatePending)
        {
            SetTotalStars(Enumerable.Range(1, UnlockManager.Instance.MaxLevelUnlocked).Sum(level => GetStar(level)));
        }

        totalStarsUpdatePending = false;
    }

    public static void SetTotalStars(int stars) => Prefs.SetInt(TotalStarsKey, stars);

    public static void WelcomePackFirstOccurance(bool occurred = true) => QuibPrefs.SetBool(WelcomePackKey, occurred);

    public static bool IsWelComePackCame() => QuibPrefs.GetBool(WelcomePackKey, false);
}
