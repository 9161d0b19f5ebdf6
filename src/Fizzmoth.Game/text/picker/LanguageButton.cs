/*
 * Set supplies the name, the language code and a callback; a click makes that code the current
 * language and then runs the callback. The mark is worked out in Set and on enabling.
 */
namespace Fizzmoth.Game.Text;

/// <summary>Chooses one language, and is marked while that is the current one.</summary>
public sealed class LanguageButton : QuibButtonInteractable
{
    public required QuibText displayText;
    public required QuibText selectedText;
    public required Image btnImage;
    public required Sprite btnNormalSprite;
    public required Sprite btnSelectedSprite;

    string? value;
    Action? onClose;

    public void Set(string displayText, string value, bool isRTLCode, Action? onClose)
    {
        // A name keeps its own direction, whichever way the current language runs.
        foreach (var text in new[] { this.displayText, selectedText })
        {
            // Stops a left-to-right name from being reversed in an Arabic game, while forcedRTL
            // lays out an Arabic name correctly in an English one.
            text.allowRTL = isRTLCode;
            text.Set(displayText, forcedRTL: isRTLCode);
        }

        this.value = value;
        this.onClose = onClose;
        MarkIfCurrent();
    }

    public void SetSelection(bool value)
    {
        selectedText.Owner.Active = value;
        displayText.Owner.Active = !value;
        btnImage.Sprite = value ? btnSelectedSprite : btnNormalSprite;
    }

    public override void OnClick()
    {
        base.OnClick();
        TextStrings.Instance.Initialize(value ?? "");
        // Comes after Initialize, so the callback already sees the new language.
        onClose?.Invoke();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Catches up with a language chosen while this button was disabled.
        MarkIfCurrent();
    }

    void MarkIfCurrent() => SetSelection(value == TextStrings.Instance.LanguageCode);
}
