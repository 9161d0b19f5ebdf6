using System.Globalization;

namespace Fizzmoth.Game.Levels;

/// <summary>
/// Storing a won level: its best score, the next level unlocked, the daily stars. A win is noted as soon as it is decided, with
/// the score its celebration will reach, and stored from the note if the game ends before the celebration stores it, at the end
/// of the level's scene or at the next start. What the map plays on the way back from a level (the walk to the new level, its
/// box) is told only when the map is next: a start, like any other, begins at the home screen.
/// </summary>
public static class WinResult
{
    const string UnstoredKey = "UnstoredWin";
    const string LifeOwedKey = "WinLifeOwed";
    const int LastLevel = ScoreManager.MAX_LEVELS;

    /// <summary>A win decided but not yet stored, and whether the life that the level cost is still owed back.</summary>
    public readonly record struct Unstored(int Level, int Score, int Stars, bool LifeOwed);

    public static Unstored? Pending => Read();

    public static void Note(int level, int score, int stars) => Write(new Unstored(level, score, stars, LifeOwed: true));

    /// <summary>The life owed back has been given, so a note stored later, or the next start, must not give it again.</summary>
    public static void LifeGiven()
    {
        Prefs.DeleteKey(LifeOwedKey);
        if (Read() is { } win)
        {
            Write(win with { LifeOwed = false });
        }
    }

    /// <returns>Whether the next level was locked until now.</returns>
    public static bool Store(int level, int score, int stars, bool mapIsNext = true)
    {
        // The life may fly home after the result is stored: until it lands, it stays owed.
        if (Read() is { LifeOwed: true })
        {
            Prefs.SetInt(LifeOwedKey, 1);
        }

        Prefs.DeleteKey(UnstoredKey);
        Prefs.SetInt("PlayedLevel", level);
        LevelProgressStore.SetScore(level, score);
        QuibQuestManager.Instance.LevelWon(stars);

        var unlocked = LevelProgressStore.SetUnlock(level + 1);
        if (unlocked && mapIsNext)
        {
            LevelSelectController.NewUnlockedLevel = Math.Min(level + 1, LastLevel);
            LevelSelectController.NeedUpdateMoveSquirrelIcon = true;
            LevelSelectController.NewLevelRewardRecieved = false;
        }

        if (mapIsNext)
        {
            LevelSelectController.NeedShowLevelsComplete = level + 1 > LastLevel;
        }

        // Any earlier, the upload would go out without this very win.
        QuibasGoalManager.Instance.ReportLevelCompleted(level);
        return unlocked;
    }

    /// <summary>Stores a win that was noted and not stored, and gives back the life that a win still owes.</summary>
    public static void Settle(bool mapIsNext)
    {
        if (Read() is { } win)
        {
            QuibLog.Info($"Storing the win of level {win.Level}, whose celebration was cut short");
            Store(win.Level, win.Score, win.Stars, mapIsNext);
        }

        if (Prefs.HasKey(LifeOwedKey) && ItemManager.HasInstance)
        {
            // Anything but the mark a win leaves is let go without a life.
            if (Prefs.GetInt(LifeOwedKey) == 1)
            {
                ItemManager.Instance.AddLife(1, false, false);
            }

            Prefs.DeleteKey(LifeOwedKey);
        }
    }

    static void Write(Unstored win) =>
        Prefs.SetString(UnstoredKey, string.Join(' ', new[] { win.Level, win.Score, win.Stars, win.LifeOwed ? 1 : 0 }.Select(Invariant)));

    /// <summary>A note that does not read as a win is let go.</summary>
    static Unstored? Read()
    {
        if (!Prefs.HasKey(UnstoredKey))
        {
            return null;
        }

        var parts = Prefs.GetString(UnstoredKey).Split(' ');
        int[] numbers = [.. parts.Select(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : -1)];
        if (numbers is [>= 1 and <= LastLevel, >= 0, >= 0 and <= 3, 0 or 1] && numbers[0] <= LevelProgressStore.GetMaxUnlockedLevel())
        {
            return new Unstored(numbers[0], numbers[1], numbers[2], numbers[3] == 1);
        }

        QuibLog.Warn("A noted win that does not read as one was let go: " + Prefs.GetString(UnstoredKey));
        Prefs.DeleteKey(UnstoredKey);
        return null;
    }

    static string Invariant(int number) => number.ToString(CultureInfo.InvariantCulture);
}
