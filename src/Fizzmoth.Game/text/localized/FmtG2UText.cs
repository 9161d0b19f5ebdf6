namespace Fizzmoth.Game.Text;

/// <summary>A label that shows one text of the table with its placeholder filled.</summary>
public sealed class FmtG2UText : ComposedText
{
    public required string rowId;
    public string param = "5";

    public Localization.rowIds RowId => getRowId(rowId);

    protected override string Compose() => TextStrings.GetFmt(RowId, param);
}
