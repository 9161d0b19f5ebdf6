namespace Fizzmoth.Platform;

/// <summary>One payment. Its id is the same at every delivery.</summary>
public record StoreTransaction(string Id, string Sku, DateTime Time, TransactionState State)
{
    public StoreError? Error { get; init; }

    public bool IsPaid => State is TransactionState.Purchased or TransactionState.Restored;
}
