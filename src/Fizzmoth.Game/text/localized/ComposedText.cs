/*
 * Refresh places what a subclass composes between prepend and append, on creation and at each
 * change of language, if autoSetText is on. A text set earlier by code skips only the refresh on
 * creation; the next change of language replaces it.
 */
namespace Fizzmoth.Game.Text;

/// <summary>A label composed from texts of the table. A text that was set before its creation stays.</summary>
public abstract class ComposedText : QuibText
{
    public bool autoSetText = true;
    public string prepend = "";
    public string append = "";

    bool hasSet;

    public void Set(string value)
    {
        hasSet = true;
        // The second argument selects the base method; without it this would call itself
        // endlessly.
        Set(value, false);
    }

    public Localization.rowIds getRowId(string name)
    {
        if (Enum.IsDefined(typeof(Localization.rowIds), name))
        {
            return Enum.Parse<Localization.rowIds>(name);
        }

        QuibLog.Error($"Invalid text Row Id :{name} on {QuibStringLib.GetPath(Owner, true)}");
        return HEADER_CODE;
    }

    protected abstract string Compose();

    protected override void OnCreate()
    {
        base.OnCreate();
        TextStrings.LanguageChanged += Refresh;
        if (!hasSet)
        {
            Refresh();
        }
    }

    protected override void OnDestroy() => TextStrings.LanguageChanged -= Refresh;

    void Refresh()
    {
        if (autoSetText)
        {
            Set(prepend + Compose() + append);
        }
    }
}
