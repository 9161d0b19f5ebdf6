namespace Fizzmoth.Game.Text;

/// <summary>A label that alternates between a translated text and plain digits, and has its own font back for the digits.</summary>
public sealed class UnicodeManualText : QuibText
{
    bool isUnicode;

    public void SetUnicode(string val)
    {
        isUnicode |= TextStrings.Instance.IsUnicode;
        Set(val);
    }

    public void SetPlain(string val)
    {
        if (isUnicode)
        {
            SetFont(origFont);
            isUnicode = false;
        }

        Set(val);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        isUnicode = Label is { } label && TextStrings.HasInstance
            && label.Font == (label.RichText ? TextStrings.Instance.unicodeFontPro : TextStrings.Instance.unicodeFont);
    }
}
