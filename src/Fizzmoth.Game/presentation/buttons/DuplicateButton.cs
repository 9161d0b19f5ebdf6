/*
 * Handles its own click first, then clicks dupButton at once or after delayTime, provided that
 * this button exists and is interactable at that moment.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>A button that passes its click on to another.</summary>
public class DuplicateButton : QuibButtonInteractable
{
    public QuibButtonInteractable? dupButton;
    public bool addDelay;
    public bool timeIndependent;
    public float delayTime = 0.5f;

    public override void OnClick()
    {
        base.OnClick();
        if (addDelay)
        {
            Tween.After(Owner, delayTime, Fire).RealTime(timeIndependent);
        }
        else
        {
            Fire();
        }
    }

    public void Fire()
    {
        // Checked here because FireClick would click even a locked button.
        if (dupButton.Exists() && dupButton.IsInteractable)
        {
            dupButton.FireClick();
        }
    }
}
