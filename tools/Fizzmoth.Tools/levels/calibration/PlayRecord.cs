/*
 * Holds one entry a level of how the bot's plays went, and moves the table between memory and a
 * CSV file. Load builds the record from that file, the indexer adds or replaces a level's entry,
 * and Save writes the whole table back. Entry.Of condenses a finished calibration into an entry,
 * and Summary turns the entries into percentages for bands of levels.
 */
using System.Globalization;
using System.Text;

namespace Fizzmoth.Tools.Levels;

/// <summary>How the bot fared on each level when the table was last calibrated: the evidence behind the balls and stars, kept with the tools.</summary>
public sealed class PlayRecord
{
    /// <summary>
    /// Save writes the cells in this order and Load reads them by position, skipping this line
    /// unread, so a change of columns must be made in all three.
    /// </summary>
    const string Header = "level,first_try_won,tests,tests_won,stars_of_wins,check_try";

    /// <summary>
    /// Sorted by level, so the saved rows ascend whatever order the levels were set in.
    /// </summary>
    readonly SortedDictionary<int, Entry> entries = [];

    public static string FilePath => Path.GetFullPath(Path.Join(Content.Root, "..", "tools", "Fizzmoth.Tools", "levels", "played.csv"));

    public IReadOnlyDictionary<int, Entry> Entries => entries;

    public Entry this[int level]
    {
        set => entries[level] = value;
    }

    /// <summary>
    /// Without a file the record starts empty. A level that stands on two rows keeps the later one,
    /// and a cell that is not a number throws.
    /// </summary>
    public static PlayRecord Load()
    {
        var record = new PlayRecord();
        if (File.Exists(FilePath))
        {
            foreach (var cells in File.ReadLines(FilePath).Skip(1).Select(line => line.Split(',')))
            {
                // The stars are one digit for each win, without separators: "302" becomes 3, 0, 2,
                // and an empty cell means no wins.
                record.entries[int.Parse(cells[0], CultureInfo.InvariantCulture)] = new Entry(
                    cells[1] == "1", int.Parse(cells[2], CultureInfo.InvariantCulture), int.Parse(cells[3], CultureInfo.InvariantCulture),
                    [.. cells[4].Select(star => star - '0')], int.Parse(cells[5], CultureInfo.InvariantCulture));
            }
        }

        return record;
    }

    /// <summary>
    /// Replaces the whole file, so earlier levels stay only if this record was loaded first.
    /// </summary>
    public void Save() => File.WriteAllLines(
        FilePath, [Header, .. entries.Select(entry => string.Join(',', entry.Key, entry.Value.FirstTryWon ? 1 : 0, entry.Value.Tests, entry.Value.TestsWon, string.Concat(entry.Value.StarsOfWins), entry.Value.CheckTry))]);

    /// <summary>The figures of the run, by band of levels.</summary>
    public string Summary(IReadOnlyDictionary<int, LevelRow> rows)
    {
        var text = new StringBuilder($"{entries.Count} levels played by the bot.\n");
        foreach (var (name, holds) in Bands)
        {
            // Bands overlap: level 25 counts in "21-200" and again in one of the two "after 20"
            // bands.
            var band = entries.Where(entry => holds(entry.Key)).Select(entry => entry.Value).ToList();
            if (band.Count > 0)
            {
                var stars = band.SelectMany(entry => entry.StarsOfWins).ToList();
                // Tests are pooled over the band, not averaged by level.
                text.AppendLine(
                    $"{name}: {band.Count} levels, first try won {Share(band.Count(entry => entry.FirstTryWon), band.Count)}, "
                    + $"tests won {Share(band.Sum(entry => entry.TestsWon), band.Sum(entry => entry.Tests))}; stars of {stars.Count} wins: "
                    + string.Join(", ", Enumerable.Range(0, 4).Select(count => $"{count}: {Share(stars.Count(star => star == count), stars.Count)}"))
                    + $"; the check won {Share(band.Count(entry => entry.CheckTry == 1), band.Count)} at its first try, "
                    + $"{Share(band.Count(entry => entry.CheckTry > 0), band.Count)} in {PlayCheck.Tries}.");
            }
        }

        // Needs at least one entry, since Min throws on an empty list, and a row for each recorded
        // level.
        var balls = entries.Keys.Select(level => rows[level].Balls).ToList();
        text.Append($"Balls from {balls.Min()} to {balls.Max()}, {balls.Average():F1} on average.");
        return text.ToString();
    }

    /// <summary>The bands of levels that the figures are given for.</summary>
    public static readonly (string Name, Func<int, bool> Holds)[] Bands =
    [
        ("1-20", level => level <= Catalogue.LevelsInWorld),
        ("21-200", level => level is > Catalogue.LevelsInWorld and <= 200),
        ("201-1000", level => level is > 200 and <= 1000),
        ("1001-4000", level => level is > 1000 and <= Catalogue.LastLayout),
        ("4001-10000", level => level > Catalogue.LastLayout),
        ("dragons after 20", level => level > Catalogue.LevelsInWorld && GlobalData.IsDragonLevel(level)),
        ("others after 20", level => level > Catalogue.LevelsInWorld && !GlobalData.IsDragonLevel(level)),
    ];

    /// <summary>
    /// 100f keeps the division from truncating: 1 of 3 gives 33%.
    /// </summary>
    public static string Share(int part, int whole) => whole == 0 ? "-" : $"{100f * part / whole:F0}%";

    /// <param name="StarsOfWins">The stars that each won test earned.</param>
    /// <param name="CheckTry">The try at which <c>./tool levels check --play</c> won the level; 0 if it never did.</param>
    public sealed record Entry(bool FirstTryWon, int Tests, int TestsWon, int[] StarsOfWins, int CheckTry)
    {
        /// <summary>
        /// Counts only the attempts on the last budget tried. CheckTry starts at 0, as a
        /// calibration holds no check result.
        /// </summary>
        public static Entry Of(Calibration found)
        {
            var wins = found.Attempts.Where(attempt => attempt.Won).ToList();
            int[] targets = [.. found.Stars];
            return new Entry(found.FirstTryWon, found.Attempts.Length, wins.Count, [.. wins.Select(win => ScoreRules.Stars(win.Score, targets))], 0);
        }
    }
}
