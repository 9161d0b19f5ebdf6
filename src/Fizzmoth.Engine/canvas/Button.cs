namespace Fizzmoth.Engine;

/// <summary>A control that is clicked.</summary>
public class Button : Control
{
    public event Action? Clicked;

    /// <summary>Tells the listeners as a tap would, whether or not the button is interactable.</summary>
    public virtual void Click() => Clicked?.Invoke();

    public void RemoveAllListeners() => Clicked = null;

    protected internal override void OnClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Click();
        }
    }
}
