namespace Fizzmoth.Platform;

/// <summary>What a store tells of its transactions.</summary>
public interface ITransactionObserver
{
    void OnTransactionUpdated(StoreTransaction transaction);

    void OnRestoreTransactionsComplete(StoreResult result);
}
