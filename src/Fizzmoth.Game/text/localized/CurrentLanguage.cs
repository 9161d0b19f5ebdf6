namespace Fizzmoth.Game.Text;

/// <summary>A label that shows the current language's own name.</summary>
public sealed class CurrentLanguage : QuibText
{
    protected override void OnFirstFrame()
    {
        TextStrings.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => TextStrings.LanguageChanged -= Refresh;

    void Refresh() => Set(TextStrings.Instance.LanguageValue);
}
