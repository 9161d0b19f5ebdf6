namespace Fizzmoth.Platform;

/// <summary>The store that takes the player's money. It delivers a paid transaction again and again until that is finished.</summary>
public interface IStoreClient
{
    IReadOnlyList<StoreProduct> Products { get; }

    bool IsConnected { get; }

    /// <summary>Requests made while a connection is under way share its answer; once connected, the answer comes at once.</summary>
    void Connect(Action<StoreResult> completion);

    void AddPayment(string sku);

    void RestoreCompletedTransactions();

    void FinishTransaction(StoreTransaction transaction);

    /// <summary>Hands every open, paid transaction to the observer, which finishes those that it can deliver.</summary>
    void FinishAllTransactions();

    void SetTransactionObserver(ITransactionObserver observer);

    StoreProduct? GetProductById(string sku);
}
