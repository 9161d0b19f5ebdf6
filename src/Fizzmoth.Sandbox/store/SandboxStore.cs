/*
 * Turns the till's orders into transactions for the Observer. ConnectToService fills the products,
 * AddPayment has the till ask the player, and a paid order stays open until FinishTransaction
 * marks it in the ledger. FinishAllTransactions delivers the open orders again, and a restore also
 * brings back finished ones that are not consumable.
 */
namespace Fizzmoth.Sandbox;

/// <summary>The platform's own store client, on Android and on iOS.</summary>
sealed class SandboxStore(Till till) : StoreClient
{
    static readonly StoreError Unavailable = new(3, "Billing is unavailable");

    /// <summary>
    /// Null until a connection succeeds, and again after one that finds the till unavailable; an
    /// empty shelf still counts as connected.
    /// </summary>
    StoreProduct[]? products;

    public override IReadOnlyList<StoreProduct> Products => products ?? [];

    public override bool IsConnected => products is not null;

    static string StoreName => Phone.Device.Platform == PlatformKind.IPhonePlayer ? "Test store for iOS" : "Test store for Android";

    /// <summary>
    /// A paid order is checked again when its posted delivery runs, as it may have been finished
    /// meanwhile. A refusal has no order, hence the empty id.
    /// </summary>
    public override void AddPayment(string sku) => till.Ask(
        StoreName,
        sku,
        paid: order => Stage.Post(() => DeliverIfOpen(order)),
        refused: error => Observer?.OnTransactionUpdated(new StoreTransaction("", sku, Time.UtcNow, TransactionState.Failed) { Error = error }),
        deferred: order => Deliver(order, TransactionState.Deferred));

    public override void RestoreCompletedTransactions() => Stage.Post(() =>
    {
        if (!till.IsAvailable)
        {
            Observer?.OnRestoreTransactionsComplete(new StoreResult(Unavailable));
            return;
        }

        // A finished consumable stays out, and so does a finished order whose SKU is no longer on
        // the shelf, as Find then gives null.
        var owed = till.Paid.Where(order => !order.IsFinished || till.Find(order.Sku) is { Type: not ProductType.Consumable });
        foreach (var order in owed.ToList())
        {
            Deliver(order, TransactionState.Restored);
        }

        Observer?.OnRestoreTransactionsComplete(StoreResult.Success);
    });

    public override void FinishTransaction(StoreTransaction transaction) => till.Finish(transaction.Id);

    public override void FinishAllTransactions() => Stage.Post(() => till.Open.ToList().ForEach(DeliverIfOpen));

    protected override void ConnectToService(Action<StoreResult> completion) => Stage.Post(() =>
    {
        products = till.IsAvailable ? [.. till.Listings.Select(AsProduct)] : null;
        completion(IsConnected ? StoreResult.Success : new StoreResult(Unavailable));
    });

    /// <summary>
    /// A price of 1.99 becomes 1,990,000 micros.
    /// </summary>
    static StoreProduct AsProduct(Listing listing) => new(listing.Sku, listing.PriceText, listing.Title, listing.Description)
    {
        PriceInMicros = (long)(listing.Price * 1_000_000),
        CurrencyCode = "USD",
        Type = listing.Type,
    };

    void DeliverIfOpen(Order order)
    {
        if (!order.IsFinished)
        {
            Deliver(order, TransactionState.Purchased);
        }
    }

    void Deliver(Order order, TransactionState state) =>
        Observer?.OnTransactionUpdated(new StoreTransaction(order.Id, order.Sku, order.PaidUtc, state));
}
