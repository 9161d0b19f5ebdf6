namespace Fizzmoth.Game.Store;

/// <summary>A payment in the Amazon store. It goes by its receipt's id, so that a second delivery is recognised.</summary>
public sealed record AmazonTransaction : StoreTransaction
{
    public AmazonTransaction(AmazonReceipt receipt)
        : base(receipt.ReceiptId, receipt.Sku, Engine.Time.UtcNow, TransactionState.Purchased)
    {
    }

    AmazonTransaction(string sku)
        : base("", sku, Engine.Time.UtcNow, TransactionState.Failed) => Error = new StoreError(100, "Amazon Purchase Failed");

    public static AmazonTransaction From(AmazonPurchaseResponse answer, string requestedSku) =>
        AmazonBillingManager.IsSuccess(answer.Status) && answer.Receipt is { } receipt ? new(receipt) : new(requestedSku);
}
