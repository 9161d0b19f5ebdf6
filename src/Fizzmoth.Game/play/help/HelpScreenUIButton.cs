/*
 * Passes its own tab to the shared HelpScreenUI after the base click handling.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Opens the help list.</summary>
public sealed class HelpScreenUIButton : QuibButtonInteractable
{
    public HelpScreenUI.TabType tab;

    public override void OnClick()
    {
        base.OnClick();
        HelpScreenUI.Instance.Show(tab);
    }
}
