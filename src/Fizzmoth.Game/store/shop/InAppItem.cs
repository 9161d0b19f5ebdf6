/*
 * Shows one product's price, icon and count, and starts its purchase on a click. Refresh writes
 * the plain figures and, a second later, has ShowIAPSale run the count up to the sale's amount. It
 * runs on enabling, on a new id and when billing reports that it has loaded. The delay and the
 * count-up share tweenId, so Refresh and OnDisable cancel whichever is pending.
 */
namespace Fizzmoth.Game.Store;

/// <summary>A row of a shop, which buys its product at a press. During a sale its count runs up to what the price now buys.</summary>
public class InAppItem : QuibButtonInteractable
{
    const float CoolDown = 7;

    public string productId = "";
    public QuibText price = null!;
    public QuibText? count;
    public QuibText? preSaleCount;
    public Image icon = null!;
    public SaleItem? hangerDiscount;

    int? tweenId;

    public void SetBillingId(string id)
    {
        productId = id;
        Refresh();
    }

    public void Refresh()
    {
        preSaleCount?.Owner.Parent.SetActive(false);
        // Stays null while billing is not connected or the product is unknown; the price then
        // reads as a plain buy label.
        var listed = BillingManager.IsBillingConnected ? BillingManager.GetProductById(productId.Sku())?.Price : null;
        price.Set(string.IsNullOrEmpty(listed) ? TextStrings.Get(ID_BUY) : listed);
        icon.Sprite = BuyDialog.GetItemIcon(productId);
        count?.Set($"{BillingManager.GetOrigRewardNumber(productId).Gold}");
        Tween.Cancel(tweenId);
        tweenId = Tween.After(Owner, 1, ShowIAPSale).RealTime().Id;
    }

    public void ShowIAPSale()
    {
        tweenId = null;
        if (!SaleManager.Instance.IsIAPSaleOn())
        {
            return;
        }

        hangerDiscount?.SetSale(BillingManager.GetDiscountPercentage(productId));
        var (from, to) = (BillingManager.GetOrigRewardNumber(productId).Gold, BillingManager.GetRewardNumber(productId).Gold);
        preSaleCount?.Set($"{from}");
        preSaleCount?.Owner.Parent.SetActive(true);
        // One second per hundred extra gems, held between 1.5 and 4: 500 to 700 takes 2 seconds,
        // 500 to 550 takes 1.5.
        tweenId = Tween.Value(Owner, (float)from, to, Math.Clamp((to - from) / 100f, 1.5f, 4), gems => count?.Set($"{(int)gems}")).RealTime().Id;
    }

    /// <summary>
    /// SetSale still hides the badge when no sale runs, even though the sale's share is left out of
    /// this figure.
    /// </summary>
    public void ActivateHangers() => hangerDiscount?.SetSale(BillingManager.GetDiscountPercentage(productId, excludeSale: true));

    public override void OnClick()
    {
        base.OnClick();
        QuibLog.Info("Buying item: " + productId);
        if (!BuyDialog.Instance.ShowEnableBilling())
        {
            // ShopSource is empty while the shop is closed, so a row pressed outside it is
            // reported as plain "Shop".
            var source = ShopUI.HasInstance && ShopUI.Instance.ShopSource != "" ? ShopUI.Instance.ShopSource : "Shop";
            BillingManager.Instance.Purchase(productId, source);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        time = CoolDown;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BillingManager.BillingLoaded += Refresh;
        Refresh();
        hangerDiscount.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The event is static and would otherwise keep calling Refresh on a disabled row.
        BillingManager.BillingLoaded -= Refresh;
        Tween.Cancel(tweenId);
    }
}
