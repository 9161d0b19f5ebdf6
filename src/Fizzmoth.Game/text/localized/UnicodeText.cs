namespace Fizzmoth.Game.Text;

/// <summary>A label that refreshes when it is created and at every change of language.</summary>
public class UnicodeText : QuibText
{
    public virtual void Refresh()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TextStrings.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => TextStrings.LanguageChanged -= Refresh;
}
