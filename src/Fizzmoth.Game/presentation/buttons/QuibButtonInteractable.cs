namespace Fizzmoth.Game.Presentation;

/// <summary>A button that locks itself for a moment after each click, against double taps.</summary>
public class QuibButtonInteractable : QuibButtonBase
{
    public bool stopInteractableToggle;
    public float time = 0.5f;

    public bool IsInteractable
    {
        get => button is { Interactable: true };
        set => button?.Interactable = value;
    }

    public override void OnClick()
    {
        base.OnClick();
        if (!stopInteractableToggle && QuibTween.HasInstance)
        {
            QuibTween.Instance.ButtonInteractable(button, time);
        }
    }

    /// <summary>Clicks as a tap would, even while the button is locked.</summary>
    public void FireClick() => button?.Click();

    protected override void OnEnable()
    {
        base.OnEnable();
        IsInteractable = true;
    }
}
