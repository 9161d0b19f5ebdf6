namespace Fizzmoth.Game.Text;

/// <summary>Keeps its object active only in some languages. It listens while inactive too, and so can switch itself back on.</summary>
public abstract class LanguageSwitch(bool activeInEnglish) : Component
{
    protected override void OnCreate() => TextStrings.LanguageChanged += Refresh;

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => TextStrings.LanguageChanged -= Refresh;

    void Refresh()
    {
        if (TextStrings.HasInstance && this.Exists())
        {
            Owner.Active = TextStrings.Instance.IsEnglish() == activeInEnglish;
        }
    }
}
