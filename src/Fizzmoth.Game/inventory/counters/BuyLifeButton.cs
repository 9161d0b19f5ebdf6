/*
 * Runs the base button's click handling and then shows the lives shop at the chosen pivot,
 * provided that a PopupCanvas exists.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Opens the lives shop.</summary>
public sealed class BuyLifeButton : QuibButtonInteractable
{
    public QuibPivot pivot;

    public override void OnClick()
    {
        base.OnClick();
        if (PopupCanvas.HasInstance)
        {
            PopupCanvas.Instance.Show(PopupCanvas.PopupType.LIFE_SHOP, "", pivot);
        }
    }
}
