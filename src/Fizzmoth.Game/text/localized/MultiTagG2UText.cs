namespace Fizzmoth.Game.Text;

/// <summary>A label that shows several texts of the table in a row.</summary>
public sealed class MultiTagG2UText : ComposedText
{
    public IReadOnlyList<string> rowIds = [];
    public bool addNewLine;
    public bool semiColon;

    protected override string Compose() =>
        string.Join((addNewLine ? "\n" : "") + (semiColon ? TextStrings.NameSeparator : ""), rowIds.Select(name => TextStrings.Get(getRowId(name))));
}
