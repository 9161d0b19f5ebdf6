using System.Globalization;

namespace Fizzmoth.Tools.Levels;

/// <summary>The form of the tables beside the layouts, and which layout files there are.</summary>
public static class TableCheck
{
    const string ScoreRules = "MapData/config_high_score_rules";
    const int LevelColumns = 10;
    const int ScoreRuleColumns = 4;
    const int BoxColumns = 7;

    /// <summary>Drop and win rewards stop at the second-last row, so one row would give none.</summary>
    const int FewestScoreRules = 2;

    /// <summary>The level rush opens a box here.</summary>
    const int RushBox = 15;

    /// <summary>The visit that would pay a box on these levels is skipped, or taken by another popup or a gate. Dragon levels neither.</summary>
    static readonly int[] Boxless = [1, 2, 6, 7, 8, 9, 14, 16, 17, 18, 19, 21, 22, 29, 44, 49, 55, 75, 77, 99, 199, 248, 299, 348];

    public static IEnumerable<string> Faults() =>
        LevelTableFaults().Concat(ScoreRuleFaults()).Concat(BoxFaults()).Concat(FolderFaults()).Select(fault => $"{fault}.");

    /// <summary>A version line, a header, and one row of bare integers for each board of each level, with no other.</summary>
    static IEnumerable<string> LevelTableFaults()
    {
        var name = LevelsConfigDownloader.RESOURCE_PATH;
        var lines = Lines(name);
        if (lines.Length == 0 || !lines[0].StartsWith("version,", StringComparison.Ordinal) || !IsNumber(lines[0]["version,".Length..]))
        {
            yield return $"{name} line 1: is not version,N";
        }

        if (lines.Length < 2 || !lines[1].StartsWith("Level", StringComparison.Ordinal))
        {
            yield return $"{name} line 2: does not begin with Level";
        }

        var wanted = Catalogue.Levels.SelectMany(Catalogue.BoardsOf).ToHashSet();
        var found = new HashSet<int>();
        for (var index = 2; index < lines.Length; index++)
        {
            var cells = lines[index].Split(',');
            var fault = cells.Length != LevelColumns ? $"has {cells.Length} columns, not {LevelColumns}"
                : !cells.All(IsNumber) ? "holds a cell that is not a bare integer"
                : !wanted.Contains(int.Parse(cells[0], CultureInfo.InvariantCulture)) ? "is the row of no level"
                : !found.Add(int.Parse(cells[0], CultureInfo.InvariantCulture)) ? "repeats a row"
                : null;
            if (fault is not null)
            {
                yield return $"{name} line {index + 1}: {fault}";
            }
        }

        if (found.Count != wanted.Count)
        {
            yield return $"{name}: has {found.Count} rows, not {wanted.Count}";
        }
    }

    /// <summary>No header: every line is a row of the score-rule table.</summary>
    static IEnumerable<string> ScoreRuleFaults()
    {
        var lines = Lines(ScoreRules);
        if (lines.Length < FewestScoreRules)
        {
            yield return $"{ScoreRules}: has {lines.Length} rows, not {FewestScoreRules} or more";
        }

        for (var index = 0; index < lines.Length; index++)
        {
            if (lines[index].Split(',') is var cells && (cells.Length != ScoreRuleColumns || !cells.All(IsNumber)))
            {
                yield return $"{ScoreRules} line {index + 1}: is not {ScoreRuleColumns} bare integers";
            }
        }
    }

    /// <summary>A header, then rows of level, three animations and three gem rewards, on levels where the box can be paid.</summary>
    static IEnumerable<string> BoxFaults()
    {
        var name = QuibMapAchievementManager.FILE_NAME;
        var lines = Lines(name);
        if (lines.Length == 0 || lines[0].Split(',') is not { Length: BoxColumns } header || IsNumber(header[0]))
        {
            yield return $"{name} line 1: is not a header of {BoxColumns} columns";
        }

        var boxes = new HashSet<int>();
        for (var index = 1; index < lines.Length; index++)
        {
            var cells = lines[index].Split(',');
            if (cells.Length != BoxColumns || !new[] { 0, 4, 5, 6 }.All(column => IsNumber(cells[column])) || cells[1..4].Any(string.IsNullOrWhiteSpace))
            {
                yield return $"{name} line {index + 1}: is not level,LockedAnim,UnlockedAnim,OpeningAnim,gems,gems,gems";
                continue;
            }

            var level = int.Parse(cells[0], CultureInfo.InvariantCulture);
            var fault = level is < 1 or > Catalogue.LastLevel ? "is no level"
                : Boxless.Contains(level) || GlobalData.IsDragonLevel(level) ? "is a level whose box could never be paid"
                : !boxes.Add(level) ? "already has a box"
                : null;
            if (fault is not null)
            {
                yield return $"{name} line {index + 1}: level {level} {fault}";
            }
        }

        if (!boxes.Contains(RushBox))
        {
            yield return $"{name}: level {RushBox} has no box, and the level rush opens one there";
        }
    }

    /// <summary>Each layout file is the board of a level or a chunk of the endless run. Missing ones fail to load.</summary>
    static IEnumerable<string> FolderFaults() => Content.List("MapData/Levels").Concat(Content.List("MapData/LoomvaleLevels"))
        .Except(Catalogue.Boards.Concat(Catalogue.Chunks).Select(Layout.PathOf))
        .Select(path => $"{path}: is the layout of no level");

    /// <summary>The lines of a table, where a blank line stands as an empty one.</summary>
    static string[] Lines(string path)
    {
        var text = Content.ReadText(path).ReplaceLineEndings("\n");
        return text.Length == 0 ? [] : (text.EndsWith('\n') ? text[..^1] : text).Split('\n');
    }

    static bool IsNumber(string cell) => int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
}
