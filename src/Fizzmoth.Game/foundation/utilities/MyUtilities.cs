using System.Globalization;

namespace Fizzmoth.Game.Foundation;

/// <summary>Reads the integer tables that ship with the game, such as level layouts.</summary>
public static class MyUtilities
{
    const int UnreadableCell = -1;

    static string fname = "";

    /// <param name="filename">A path in the content folder, without its extension.</param>
    public static int[,] ParseFile(string filename, int arrayLength)
    {
        fname = filename;
        return ParseFileData(Content.ReadText(filename), arrayLength);
    }

    /// <summary>A grid of [non-empty lines, <paramref name="arrayLength"/>]: -1 for a cell that is no integer, 0 for a missing one.</summary>
    public static int[,] ParseFileData(string input, int arrayLength)
    {
        var lines = input.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var grid = new int[lines.Length, arrayLength];
        for (var row = 0; row < lines.Length; row++)
        {
            var cells = lines[row].Split(['\t', ' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length != arrayLength)
            {
                Log.Write($"{fname} : Invalid csv[{row + 1}] has = {cells.Length} instead of {arrayLength} columns : {lines[row]}");
            }
            for (var column = 0; column < Math.Min(cells.Length, arrayLength); column++)
            {
                grid[row, column] = int.TryParse(cells[column], CultureInfo.InvariantCulture, out var value) ? value : UnreadableCell;
            }
        }
        return grid;
    }

    /// <summary>Whether this is the nameless little square that stands in for a picture that failed to load.</summary>
    public static bool isErrorImage(Photo? tex) => tex is { Name: "", Width: 8, Height: 8 };
}
