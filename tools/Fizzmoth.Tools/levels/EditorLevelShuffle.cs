/*
 * Permutes levels inside consecutive batches by moving two things together: the cells after the
 * number in the level table, and the text of the layout file. The command's options overwrite the
 * public fields, and Shuffle then works from those fields. Each batch is read completely into
 * memory before any of its layouts is written, and the table is written once, after the last
 * batch. A dry run goes through the same steps and logs the same lines, but writes no file.
 */
using System.CommandLine;

namespace Fizzmoth.Tools;

/// <summary>Reorders shipped levels within batches: each keeps its number and takes another's row and layout.</summary>
public sealed class EditorLevelShuffle : IToolCommand
{
    const int HEADER_ROWS = 2;

    public int minLevel = 51;
    public int maxLevel = 4000;
    public int batchSize = 50;
    public bool isDryRun = true;

    public Command Build()
    {
        var from = new Option<int>("--from") { Description = "The first level to move.", DefaultValueFactory = _ => minLevel };
        var to = new Option<int>("--to") { Description = "The last level to move.", DefaultValueFactory = _ => maxLevel };
        var write = new Option<bool>("--write") { Description = "Change the files; without it the moves are only listed." };
        var command = new Command("shuffle-levels", "Reorder the shipped levels in batches of 50, leaving double bosses in place.") { from, to, write };
        command.SetAction(given =>
        {
            (minLevel, maxLevel, isDryRun) = (given.GetValue(from), given.GetValue(to), !given.GetValue(write));
            Shuffle(Path.Combine(Content.Root, LevelsConfigDownloader.RESOURCE_FOLDER_PATH));
        });
        return command;
    }

    public void Shuffle(string folder)
    {
        string LayoutOf(int level) => Path.Combine(folder, "Levels", $"config_level_data_{level}");

        var tablePath = Path.Combine(folder, LevelsConfigDownloader.CONFIG_FILE_NAME);
        var table = File.ReadAllLines(tablePath);
        // Batches count from minLevel, not from round numbers: 51 gives 51-100, 101-150 and so on,
        // while 60 would give 60-109. The last one may be shorter.
        foreach (var batch in Enumerable.Range(minLevel, maxLevel - minLevel + 1).Chunk(batchSize))
        {
            Log.Write($"Shuffling [{batch[0]}, {batch[^1]}]");
            List<(int Level, int Line, string Cells, string Layout)> places = [];
            // A double boss level is left out of the places, so it neither gives its content away
            // nor receives another's.
            foreach (var level in batch.Where(level => !GlobalData.IsDragonDoubleBossLevel(level)))
            {
                // The comma ends the number, so level 5 does not match the row of level 51.
                var line = Array.FindIndex(table, HEADER_ROWS, row => row.StartsWith($"{level},", StringComparison.Ordinal));
                if (line < 0 || !File.Exists(LayoutOf(level)))
                {
                    Log.Write((line < 0 ? "Cannot find level in existing config: " : "Cannot find level: ") + level);
                    continue;
                }

                // The cells start at the first comma and keep it, so that putting another number
                // in front makes a whole row again. The layout's text is held here because its
                // file may be overwritten before its content is written elsewhere.
                places.Add((level, line, table[line][table[line].IndexOf(',')..], File.ReadAllText(LayoutOf(level))));
            }

            var sources = places.ToList();
            // Only the copy is shuffled, so the pairing below uses each place and each source
            // exactly once. A level may draw itself.
            sources.Shuffle();
            foreach (var (place, source) in places.Zip(sources))
            {
                Log.Write($"Replacing Level [{place.Level}] with [{source.Level}]");
                table[place.Line] = place.Level + source.Cells;
                if (!isDryRun)
                {
                    File.WriteAllText(LayoutOf(place.Level), source.Layout);
                }
            }
        }

        if (!isDryRun)
        {
            File.WriteAllLines(tablePath, table);
        }

        Log.Write("---- Done -----");
    }
}
