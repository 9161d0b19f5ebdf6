/*
 * Gathers the faults of the game's levels as lines of text, and an empty list means that none were
 * found. Faults goes through the layouts of boards and chunks first, with FileFaults comparing
 * each file with its row and with the layouts before it, and then has RowFaults judge each level's
 * rows. The faults of TableCheck are put in front of both.
 */
namespace Fizzmoth.Tools.Levels;

/// <summary>Reads every layout and the level table through the game's own loaders, and lists what breaks a rule.</summary>
public static class ContentCheck
{
    public static List<string> Faults()
    {
        var table = LevelTable.Load();
        var faults = new List<string>();
        // Maps a fingerprint to the first layout that had it, and is shared by the whole loop so
        // that twins are found across files.
        var seen = new Dictionary<string, int>();
        foreach (var number in Catalogue.Boards.Concat(Catalogue.Chunks))
        {
            try
            {
                // FileFaults runs lazily, so it must be enumerated inside this try for a failed
                // load to be caught and become a fault of that layout, while the loop goes on.
                faults.AddRange(FileFaults(number, table.GetValueOrDefault(number), seen).Select(fault => $"Layout {number}: {fault}."));
            }
            catch (Exception unreadable) when (unreadable is InvalidDataException or FileNotFoundException)
            {
                faults.Add($"Layout {number}: {unreadable.Message}.");
            }
        }

        return [.. TableCheck.Faults(), .. faults, .. Catalogue.Levels.SelectMany(level => RowFaults(level, table).Select(fault => $"Level {level}: {fault}."))];
    }

    public static IEnumerable<string> RowFaults(int level, IReadOnlyDictionary<int, LevelRow> table)
    {
        // A board without a row gives null, which OfType drops, so a short list shows that a row
        // is missing. The checks below need the full list, hence the early end.
        var rows = Catalogue.BoardsOf(level).Select(table.GetValueOrDefault).OfType<LevelRow>().ToList();
        if (rows.Count < Catalogue.BoardsOf(level).Length)
        {
            yield return "lacks a row";
            yield break;
        }

        // Demands 0 < Star1 < Star2 < Star3, so equal scores such as 100, 100, 300 are a fault
        // too.
        if (rows.Any(row => row.Star1 <= 0 || row.Star2 <= row.Star1 || row.Star3 <= row.Star2))
        {
            yield return "its star scores do not rise";
        }

        if (rows.Any(row => row.AverageBalls <= 0 || row.Balls < row.AverageBalls))
        {
            yield return "it gives fewer balls than a winner uses";
        }

        if (level <= Catalogue.LastLayout && rows.DistinctBy(row => (row.Star1, row.Star2, row.Star3)).Count() > 1)
        {
            yield return "its two boards have different star scores";
        }

        if (level > Catalogue.LastLayout && !IsReplay(rows, table))
        {
            yield return "it does not copy the rows of a level that has layouts";
        }
    }

    /// <summary>
    /// Past the last layout, Star1 is read as the number of the level that is copied. Its range is
    /// tested first, and the rows must then equal, in order, what ReplayOf makes of that level's
    /// rows. A source board without a row is skipped, so that looking it up does not throw.
    /// </summary>
    static bool IsReplay(List<LevelRow> rows, IReadOnlyDictionary<int, LevelRow> table) =>
        rows[0].Star1 is >= 1 and <= Catalogue.LastLayout && rows.SequenceEqual(
            Catalogue.BoardsOf(rows[0].Star1).Where(table.ContainsKey).Select(board => LevelTable.ReplayOf(board, table[board])));

    static IEnumerable<string> FileFaults(int number, LevelRow? row, Dictionary<string, int> seen)
    {
        var text = Content.ReadText(Layout.PathOf(number));
        var layout = Layout.Load(number);
        // Writing the loaded layout back must give the same text, which shows up anything the
        // loader drops or changes. Line endings are evened out first, so they do not count as a
        // difference.
        if (layout.ToText() != text.ReplaceLineEndings("\n"))
        {
            yield return "does not load as it is written";
        }

        // The first half is always true and only names the earlier layout; TryAdd then fails if
        // the fingerprint is taken. If 12, 40 and 41 are alike, 40 and 41 are both reported as the
        // same as 12.
        if (seen.GetValueOrDefault(layout.Fingerprint, number) is var twin && !seen.TryAdd(layout.Fingerprint, number))
        {
            yield return $"is the same as {twin}";
        }

        // A layout without a row is passed over here; for the board of a level, RowFaults reports
        // the lack.
        if (row is not null && row.Birds != layout.Birds)
        {
            yield return $"has {layout.Birds} birds and its row {row.Birds}";
        }

        foreach (var fault in Catalogue.Chunks.Contains(number) ? LayoutCheck.ChunkFaults(layout) : LayoutCheck.Faults(number, layout))
        {
            yield return fault;
        }
    }
}
