/*
 * Looks the largest sale up once, on enabling, and tests it at each update: the text is its time
 * left while it runs, and a plain sale word afterwards.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Counts the largest sale down, and has its button refreshed when that is over.</summary>
public sealed class SaleRemainingTimeText : QuibText
{
    public SaleAdButton? button;

    DailySale.SaleInfo? topSale;
    /// <summary>
    /// Set to -1 on enabling, which no running sale's seconds can equal, so the first update writes
    /// the text.
    /// </summary>
    int secondsShown;

    protected override void OnEnable()
    {
        base.OnEnable();
        (topSale, secondsShown) = (SaleManager.Instance.GetIAPSaleInfo(), -1);
    }

    protected override void OnUpdate()
    {
        if (topSale is not { IsActive: true, TimeRemaining: var left })
        {
            Set(TextStrings.Get(ID_SALE));
            button?.Refresh();
        }
        else if ((int)left.TotalSeconds != secondsShown)
        {
            secondsShown = (int)left.TotalSeconds;
            Set(left.ToQuibString());
        }
    }
}
