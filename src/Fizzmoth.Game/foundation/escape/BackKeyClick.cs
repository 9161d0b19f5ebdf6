namespace Fizzmoth.Game.Foundation;

/// <summary>
/// Lets the back key tap the button on its object, whatever that button does, as long as a finger could tap it too: it takes
/// taps, nothing covers it, and no newer handler stands on the back-key stack. For buttons whose own component is not an escape
/// button.
/// </summary>
public sealed class BackKeyClick : Component, IEscape
{
    Button? button;

    public void Escaped()
    {
        if (button is { Interactable: true } && Pointer.CanReach(button))
        {
            button.Click();
        }
    }

    protected override void OnCreate() => button = Get<Button>();

    protected override void OnEnable() => QuibEscape.Instance.Add(this);

    protected override void OnDisable()
    {
        if (QuibEscape.HasInstance)
        {
            QuibEscape.Instance.Remove(this);
        }
    }
}
