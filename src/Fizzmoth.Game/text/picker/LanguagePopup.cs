namespace Fizzmoth.Game.Text;

/// <summary>Opens and closes the language picker, which it builds on first use and then keeps.</summary>
public sealed class LanguagePopup : QuibSingletonSafe<LanguagePopup>
{
    public string resourceName = "LanguageUIContent";

    LanguageUIContent? content;

    public void Show()
    {
        if (!content.Exists())
        {
            QuibLog.Info("Initiating Language UI");
            content = LanguageScreen.Build(resourceName).Spawn(Owner).Require<LanguageUIContent>();
        }

        content.Show();
    }

    public void Close() => content?.Close();
}
