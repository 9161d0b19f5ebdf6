namespace Fizzmoth.Game.Text;

/// <summary>A label that shows one text of the table. A text set by code lasts until the next change of language.</summary>
public sealed class G2UText : UnicodeText
{
    public bool autoSetText = true;
    public required string rowId;
    public string prepend = "";
    public string append = "";

    public override void Refresh()
    {
        if (autoSetText)
        {
            Set((prepend + TextStrings.Get(rowId) + append).Replace(@"\n", "\n"));
        }
    }
}
