/*
 * Offers one purchase at a price in coins. Build makes the popup and ties its price button to
 * Purchased and its closing to Closed; Show fills in the texts and opens it. The outcome reaches
 * the caller through Result, so subscribe before the player can answer.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Asks whether the player will pay some coins, and takes them.</summary>
public sealed class BuyDialogUsingGems : Component
{
    public QuibText banner = null!;
    public QuibText heading = null!;
    public QuibText description = null!;
    public QuibText cost = null!;
    public PlaneTweener myAnim = null!;

    int costValue;

    /// <summary>True for a payment, false when the dialog is closed.</summary>
    public event Action<bool>? Result;

    public static SceneObject Build()
    {
        var dialog = new BuyDialogUsingGems();
        var popup = new Popup("CoinPriceDialog", "")
        {
            OnClose = dialog.Closed,
            Footer = Kit.PriceButton("PayCoins", Art.Get("rewards/coin")).Out(out dialog.cost).OnClick(dialog.Purchased),
        };
        (dialog.myAnim, dialog.banner) = (popup.Tweener, popup.Title);
        return popup.Build(Kit.Text("", TextStyle.Heading).Out(out dialog.heading), Kit.Inset(Kit.Text("", height: 170).Out(out dialog.description)))
            .With(dialog).Inactive();
    }

    public void Show(string banner, string heading, string description, int cost)
    {
        this.banner.Set(banner);
        this.heading.Set(heading);
        this.description.Set(description);
        this.cost.Set(QuibStringLib.getNumberString(cost, true));
        // Kept for Purchased, so that the amount taken is the one on the button.
        costValue = cost;
        myAnim.Show();
    }

    public void Purchased()
    {
        // Subtract both checks and takes the coins. If it refuses, nothing has been taken, Result
        // stays silent and the shop opens over an offer that is still pending.
        if (CoinManager.Instance.Subtract(costValue))
        {
            Result?.Invoke(true);
        }
        else
        {
            PopupCanvas.Instance.Show(PopupCanvas.PopupType.DIAMOND_SHOP, "", QuibPivot.None);
        }
    }

    public void Closed()
    {
        Result?.Invoke(false);
        // A closed dialog is used up: it is destroyed after closeTime, and the next offer needs a
        // new Build.
        Owner.Destroy(myAnim.closeTime);
        Owner.Active = false;
    }
}
