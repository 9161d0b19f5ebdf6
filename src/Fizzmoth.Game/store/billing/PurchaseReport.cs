/*
 * Spreads the news of one completed purchase to the local spend, the purchase history, the
 * analytics tracker and the goals. Completed runs the whole sequence, and Revenue builds the two
 * hits that carry money. Beta versions and the Amazon Underground runtime skip the history,
 * revenue and goals, but still count into the local spend and send the closing Step event.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Counts a purchase into the lifetime spend, and tells analytics of it.</summary>
static class PurchaseReport
{
    const string Category = "Purchase";
    const int NumberedPurchases = 5;

    static QuibGoogleAnalytics Tracker => QuibGoogleAnalytics.Instance;

    public static void Step(string productId, string label) => Tracker.SendEventHit(Category, productId, label);

    public static void Completed(StoreTransaction transaction, string productId, string? source, BillingManager.TransactionHistory reported)
    {
        var tier = BillingManager.GetTier(productId);
        if (LocalAnalytics.HasData)
        {
            LocalAnalytics.Instance.ReportPurchase(tier);
        }

        if (!AppVersionReader.Instance.IsBetaVersion() && !QuibLibSetting.IsAmazonUndergroundRuntime())
        {
            reported.Add(transaction.Id, productId);
            // The history is counted after the Add above, so this purchase is included: a count of
            // 3 sends "Purchase_3", and a count of 6 sends no numbered event.
            if (reported.Count() <= NumberedPurchases)
            {
                Tracker.SendEventHit($"{Category}_{reported.Count()}", productId, $"Level_{QuibGoogleAnalytics.GetCurrentOrMaxLevel()}", tier);
            }

            Revenue(transaction, productId, source);
            GoalManager.Instance.Purchased();
        }

        Step(productId, transaction.Id);
    }

    static void Revenue(StoreTransaction transaction, string productId, string? source)
    {
        // The lookup goes by the store's sku, not by the game's product id. An unlisted product is
        // still reported, with revenue 0, an empty title and no currency.
        var product = BillingManager.GetProductById(transaction.Sku);
        var revenue = (product?.PriceInMicros ?? 0).FromMicro();
        var affiliation = QuibLibSetting.IsAmazonRuntime() ? "Amazon" : Phone.Device.Platform.ToString();
        Tracker.SendTransactionHit(transaction.Id, affiliation, product?.CurrencyCode, revenue, shipping: 0, tax: 0);
        Tracker.SendItemHit(transaction.Id, product?.Title ?? "", productId, revenue, quantity: 1, source, product?.CurrencyCode);
        QuibLog.Warn($"Reported purchase: {transaction.Sku} {revenue} {product?.CurrencyCode}");
    }
}
