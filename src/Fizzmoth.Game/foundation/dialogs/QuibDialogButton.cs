namespace Fizzmoth.Game.Foundation;

/// <summary>A text button of a dialog, which reports its own label.</summary>
public sealed class QuibDialogButton : QuibButtonInteractable
{
    public QuibText myText = null!;

    // The label as it was given: what is on screen may have been turned for a right-to-left language.
    string label = "";
    Action<string>? onClick;

    public void Set(string? text, Action<string>? onClick)
    {
        label = text ?? "";
        myText.Set(label, false);
        this.onClick = onClick;
    }

    public void SetBg(Sprite? sprite)
    {
        if (sprite is not null)
        {
            GetInChildren<Image>()?.OverrideSprite = sprite;
        }
    }

    public override void OnClick()
    {
        base.OnClick();
        onClick?.Invoke(label);
    }
}
