/*
 * Opens the popup with no callback for its closing, after the base click handling.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Opens the how-to-play popup.</summary>
public sealed class HowToPlayHelpButton : QuibButtonInteractable
{
    public override void OnClick()
    {
        base.OnClick();
        HowToPlayHelp.Instance.ShowAction(null);
    }
}
