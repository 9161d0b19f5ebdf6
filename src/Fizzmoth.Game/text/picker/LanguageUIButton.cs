namespace Fizzmoth.Game.Text;

/// <summary>The button that opens the language picker.</summary>
public sealed class LanguageUIButton : QuibButtonInteractable
{
    public override void OnClick()
    {
        base.OnClick();
        LanguagePopup.Instance.Show();
    }
}
