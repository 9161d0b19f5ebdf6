namespace Fizzmoth.Game.Levels;

/// <summary>Cuts the game's plain-text tables into lines and cells.</summary>
static class TableText
{
    static readonly char[] LineEnds = ['\r', '\n'];
    static readonly char[] Separators = ['\t', ',', ' '];

    public static string[] Lines(string text) => text.Split(LineEnds, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Every separator counts, so two in a row make an empty cell.</summary>
    public static string[] Cells(string line) => line.Split(Separators);

    /// <summary>A run of separators counts as one.</summary>
    public static string[] Words(string line) => line.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
}
