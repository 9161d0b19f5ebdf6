namespace Fizzmoth.Game.Store;

/// <summary>Passes the store's news on, and finishes each transaction that needs nothing more.</summary>
public sealed class QuibTransactionObserver(Func<StoreTransaction, bool> isDelivered) : ITransactionObserver
{
    public event Action<StoreResult>? onRestoreTransactionComplete;

    public event Action<StoreTransaction>? onPurchaseComplete;

    public void OnTransactionUpdated(StoreTransaction transaction)
    {
        if (!transaction.IsPaid && transaction.State != TransactionState.Failed)
        {
            return;
        }

        onPurchaseComplete?.Invoke(transaction);
        if (!transaction.IsPaid || isDelivered(transaction))
        {
            // The store redelivers whatever is unfinished, so finish only once the goods are on disk.
            Prefs.AfterCommit(() => Quib_InAppService.Client.FinishTransaction(transaction));
        }
    }

    public void OnRestoreTransactionsComplete(StoreResult result) => onRestoreTransactionComplete?.Invoke(result);
}
