/*
 * Loads the reward boxes from a text table and looks them up by level. Initialize must run before
 * the lookups, which until then find an empty list.
 */
using System.Globalization;

namespace Fizzmoth.Game.Levels;

/// <summary>The table of the levels that carry a reward box.</summary>
public class QuibMapAchievementManager : QuibSingleton<QuibMapAchievementManager>
{
    public const string FILE_NAME = "MapData/config_achievement_boxes";

    List<QuibMapAchievement> achievements = [];

    public void Initialize() => ReadAchievementsFromFile();

    public void ReadAchievementsFromFile()
    {
        var lines = TableText.Lines(Content.ReadText(FILE_NAME));
        QuibLog.Info($"Game has {lines.Length} map achievements ");
        // The first line is skipped. ParseLine gives null for a bad row and OfType drops it, so
        // one bad row does not cost the others.
        achievements = [.. lines.Skip(1).Select(ParseLine).OfType<QuibMapAchievement>()];
    }

    public static QuibMapAchievement? ParseLine(string line)
    {
        // A row needs exactly seven words, with whole numbers in the first and the last three; a
        // failed Number is null and does not match int.
        if (TableText.Words(line) is [var level, var locked, var unlocked, var opening, var few, var some, var many]
            && (Number(level), Number(few), Number(some), Number(many)) is (int boxLevel, int first, int second, int third))
        {
            return new(boxLevel, locked, unlocked, opening, [first, second, third]);
        }

        QuibLog.Error("QuibMapAchievementManager: invalid row: " + line);
        return null;
    }

    public bool IsAchievementLevel(int level) => level is >= 1 and <= LevelSelectController.MAXLEVEL && GetAchievement(level) is not null;

    /// <summary>
    /// Gives the first match if a level is listed twice, and null if it has no box.
    /// </summary>
    public QuibMapAchievement? GetAchievement(int level) => achievements.Find(box => box.Level == level);

    static int? Number(string cell) => int.TryParse(cell, CultureInfo.InvariantCulture, out var number) ? number : null;
}
