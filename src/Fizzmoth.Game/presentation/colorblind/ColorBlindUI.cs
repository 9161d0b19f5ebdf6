namespace Fizzmoth.Game.Presentation;

/// <summary>Opens the colour-blind popup in place of the settings, making it on first use.</summary>
public sealed class ColorBlindUI : QuibSingletonSafe<ColorBlindUI>
{
    public const string resourceName = "ColorBlindUIContent[Off]";

    public ColorBlindUIContent? content;

    public void Show()
    {
        PopupCanvas.Instance.settingUI.Close();
        Check();
    }

    public void Check()
    {
        content ??= ColorBlindScreen.Build().Named(resourceName).Spawn(Owner).Require<ColorBlindUIContent>();
        content.Show();
    }
}
