namespace Fizzmoth.Game.Text;

/// <summary>One text in every language, in the order of <see cref="Language.All"/>.</summary>
public sealed class LocalizationRow(IEnumerable<string> cells)
{
    readonly string[] cells = [.. cells.Select(cell => cell.Trim())];

    public int Length => cells.Length;

    public string this[int index] => GetStringDataByIndex(index);

    /// <summary>The cell of a language, or "" for anything that is not a language code.</summary>
    public string GetStringData(string? code) => GetStringDataByIndex(Language.ColumnOf(code));

    public string GetStringDataByIndex(int index) => index >= 0 && index < cells.Length ? cells[index] : "";

    public override string ToString() => string.Concat(cells.Select((cell, column) => $"{{{Language.All[column].Code} : {cell}}} "));
}
