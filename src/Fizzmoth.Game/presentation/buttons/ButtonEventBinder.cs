namespace Fizzmoth.Game.Presentation;

/// <summary>Keeps a button locked until an action has been bound to it and a delay has passed.</summary>
public sealed class ButtonEventBinder : Component
{
    public required QuibButtonInteractable button;

    bool released;

    public void BindEvent(Action? onClick, float dealyEnableDuataion)
    {
        released = false;
        button.IsInteractable = false;
        Tween.After(Owner, dealyEnableDuataion, () =>
        {
            if (this.Exists())
            {
                released = true;
                button.IsInteractable = true;
                button.Owner.Active = true;
            }
        }).RealTime();
        button.AddOnClick(onClick);
    }

    protected override void OnFirstFrame()
    {
        // A delay of 0 can end before the first frame, and nothing would unlock the button again.
        if (!released)
        {
            button.IsInteractable = false;
        }
    }
}
