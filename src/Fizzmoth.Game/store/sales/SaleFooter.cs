namespace Fizzmoth.Game.Store;

/// <summary>The line under the shop's rows: the running sale, a plain recommendation, or why nothing can be bought.</summary>
public sealed class SaleFooter : QuibUpdater
{
    DailySale.SaleInfo? topSale;

    public static string GetInAppSaleMessage(DailySale.SaleInfo? sale) => sale is { IsActive: true }
        ? $"+ {sale.sale} % {TextStrings.Get(ID_SALE_FOOTER)} {sale.TimeRemaining.ToQuibString()}"
        : TextStrings.Get(ID_BUY_BIG);

    protected override void OnEnable()
    {
        base.OnEnable();
        topSale = SaleManager.Instance.GetIAPSaleInfo();
        QuibUpdate();
    }

    protected override void QuibUpdate() =>
        GetInChildren<QuibText>()?.Set(BillingManager.IsBillingConnected ? GetInAppSaleMessage(topSale) : TextStrings.Get(ID_ENABLE_IAP));
}
