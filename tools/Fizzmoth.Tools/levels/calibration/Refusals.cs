using System.Globalization;

namespace Fizzmoth.Tools.Levels;

/// <summary>
/// How many of the composer's layouts for each board the bot has shown to need far too many balls. The composer passes over them, so that
/// the board comes out the same in every run without being played again. Kept with the tools, beside the record of play.
/// </summary>
public sealed class Refusals
{
    const string Header = "board,refused";

    readonly SortedDictionary<int, int> counts = [];

    static string FilePath => Path.Join(Path.GetDirectoryName(PlayRecord.FilePath), "refused.csv");

    /// <summary>How many layouts of the board are passed over.</summary>
    public int this[int board] => counts.GetValueOrDefault(board);

    public void Refuse(int board) => counts[board] = this[board] + 1;

    public static Refusals Load()
    {
        var refusals = new Refusals();
        if (File.Exists(FilePath))
        {
            foreach (var cells in File.ReadLines(FilePath).Skip(1).Select(line => line.Split(',')))
            {
                refusals.counts[int.Parse(cells[0], CultureInfo.InvariantCulture)] = int.Parse(cells[1], CultureInfo.InvariantCulture);
            }
        }

        return refusals;
    }

    public void Save() => File.WriteAllLines(FilePath, [Header, .. counts.Select(entry => $"{entry.Key},{entry.Value}")]);
}
