namespace Fizzmoth.Tools.Levels;

/// <summary>The shipped level table. Only the rows of boards with layouts are designed: those of later levels follow from them.</summary>
public static class LevelTable
{
    const string Header = "version,1\nLevel,Star1,Star2,Star3,AverageBalls,Category,SpareBalls,Birds,Balls,Range\n";

    /// <summary>A replay keeps its place in the hundred, and with it its dragon and its place on the difficulty curve.</summary>
    const int Hundred = 100;

    /// <summary>The hundreds before this one hold the lessons, and are not replayed.</summary>
    const int FirstReplayedHundred = 4;

    /// <summary>Reads through the game's own parser.</summary>
    public static Dictionary<int, LevelRow> Load() => LevelsConfigDownloader
        .ParseLevelConfig(Content.ReadText(LevelsConfigDownloader.RESOURCE_PATH)).Data
        .ToDictionary(entry => entry.Key, entry => LevelRow.From(entry.Value));

    public static void Save(IReadOnlyDictionary<int, LevelRow> rows)
    {
        var all = Catalogue.Boards.Select(board => (Number: board, Row: rows[board])).Concat(Replays(rows));
        File.WriteAllText(
            Path.Join(Content.Root, LevelsConfigDownloader.RESOURCE_PATH),
            Header + string.Concat(all.OrderBy(each => each.Number).Select(each => each.Row.ToLine(each.Number) + '\n')));
    }

    /// <summary>The row that replays a board: it names the board where the one-star score would stand.</summary>
    public static LevelRow ReplayOf(int board, LevelRow row)
    {
        // Only a second attack's number can pass its two-star score, and the scores of that row are never read.
        var lift = Math.Max(0, board + 1 - row.Star2);
        return row with { Star1 = board, Star2 = row.Star2 + lift, Star3 = row.Star3 + lift };
    }

    static IEnumerable<(int Number, LevelRow Row)> Replays(IReadOnlyDictionary<int, LevelRow> rows)
    {
        for (var place = 1; place <= Hundred; place++)
        {
            // The map takes the named level for the one-star score, so a win must be sure to score more than that.
            var sources = new Rng(place).Shuffled(Enumerable.Range(FirstReplayedHundred, (Catalogue.LastLayout / Hundred) - FirstReplayedHundred)
                .Select(hundred => (hundred * Hundred) + place)
                .Where(source => rows[source].Star2 * 3 / 4 > source));
            for (int level = Catalogue.LastLayout + place, turn = 0; level <= Catalogue.LastLevel; level += Hundred, turn++)
            {
                foreach (var (number, board) in Catalogue.BoardsOf(level).Zip(Catalogue.BoardsOf(sources[turn % sources.Count])))
                {
                    yield return (number, ReplayOf(board, rows[board]));
                }
            }
        }
    }
}
