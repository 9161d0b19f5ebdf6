/*
 * Gathers the connection requests that arrive while one is under way, so that a store's own
 * ConnectToService runs once for them all. Its answer comes back through Connected, which gives
 * the same result to each waiting caller. The observer has to be set before the connection
 * succeeds, or the paid transactions still open are not handed over at that point.
 */
namespace Fizzmoth.Platform;

/// <summary>The rules of connecting, which are the same for every store.</summary>
public abstract class StoreClient : IStoreClient
{
    readonly List<Action<StoreResult>> waiting = [];

    public abstract IReadOnlyList<StoreProduct> Products { get; }

    public abstract bool IsConnected { get; }

    protected ITransactionObserver? Observer { get; private set; }

    public void Connect(Action<StoreResult> completion)
    {
        if (IsConnected)
        {
            completion(StoreResult.Success);
            return;
        }

        waiting.Add(completion);
        if (waiting.Count == 1)
        {
            ConnectToService(Connected);
        }
    }

    public abstract void AddPayment(string sku);

    public abstract void RestoreCompletedTransactions();

    public abstract void FinishTransaction(StoreTransaction transaction);

    public abstract void FinishAllTransactions();

    public void SetTransactionObserver(ITransactionObserver observer) => Observer = observer;

    public StoreProduct? GetProductById(string sku) => Products.FirstOrDefault(product => product.Sku == sku);

    protected abstract void ConnectToService(Action<StoreResult> completion);

    void Connected(StoreResult result)
    {
        // Copied and cleared before any callback runs, so that a completion which calls Connect
        // again after a failure finds an empty list and starts a new attempt.
        Action<StoreResult>[] due = [.. waiting];
        waiting.Clear();
        if (result.IsSucceeded && Observer is not null)
        {
            FinishAllTransactions();
        }

        foreach (var completion in due)
        {
            completion(result);
        }
    }
}
