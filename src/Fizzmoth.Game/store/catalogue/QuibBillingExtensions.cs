namespace Fizzmoth.Game.Store;

/// <summary>The two translations of <see cref="QuibBillingSettings"/>, as words on what is translated.</summary>
public static class QuibBillingExtensions
{
    public static string Sku(this string productId) => QuibBillingSettings.Instance.GetProductSKU(productId);

    public static string LocalProductId(this StoreTransaction? transaction) =>
        string.IsNullOrEmpty(transaction?.Sku) ? "" : QuibBillingSettings.Instance.GetProductIdBySKU(transaction.Sku);
}
