/*
 * Runs the base button's click handling and then shows the gem shop, provided that a PopupCanvas
 * exists.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Opens the gem shop.</summary>
public sealed class BuyDiamondButton : QuibButtonInteractable
{
    public override void OnClick()
    {
        base.OnClick();
        if (PopupCanvas.HasInstance)
        {
            PopupCanvas.Instance.Show(PopupCanvas.PopupType.DIAMOND_SHOP, "", QuibPivot.None);
        }
    }
}
