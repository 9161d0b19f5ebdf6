/*
 * Fits Amazon's event-driven service to the common store client. Connecting means requesting the
 * product data: its answer sets the connection state, fills the product list and runs the
 * completion callback. Purchases and restored receipts both become transactions and go to the
 * Observer, which must be set before they arrive. The way back is FinishTransaction, which reports
 * a paid one as fulfilled.
 */
namespace Fizzmoth.Game.Store;

/// <summary>The store client of Amazon devices.</summary>
public sealed class AmazonInAppClient : StoreClient
{
    readonly AmazonBillingManager billing = AmazonBillingManager.Instance;
    bool m_isConnected;
    List<StoreProduct> m_products = [];
    /// <summary>
    /// Held from ConnectToService until the product data arrives, and not cleared afterwards, so
    /// each later answer calls it again.
    /// </summary>
    Action<StoreResult>? OnInitialized;

    /// <summary>
    /// Subscribing here, ahead of any request, ensures that no answer to this client goes unheard.
    /// </summary>
    public AmazonInAppClient()
    {
        billing.OnGetUserDataReceived += _ => QuibLog.Info("[Amazon] HandleAmazonGetUserDataReceived");
        billing.OnGetProductDataReceived += HandleAmazonGetProductDataReceived;
        billing.OnPurchaseProductReceived += HandleAmazonPurchaseProductReceived;
        billing.OnGetPurchaseProductsUpdatesReceived += HandleAmazonGetPurchaseProductsUpdatesReceived;
    }

    public override IReadOnlyList<StoreProduct> Products => m_products;

    public override bool IsConnected => m_isConnected;

    public override void AddPayment(string sku) => billing.Purchase(sku);

    public override void RestoreCompletedTransactions() => billing.GetProductUpdates();

    public override void FinishTransaction(StoreTransaction transaction)
    {
        // A failed transaction has no receipt and an empty id, so there is nothing to fulfil.
        if (transaction.IsPaid)
        {
            billing.Fulfil(transaction.Id);
        }
    }

    /// <summary>
    /// Finishes nothing directly: it asks for the receipts again, and each then passes through the
    /// Observer, which decides whether to finish it.
    /// </summary>
    public override void FinishAllTransactions() => billing.GetProductUpdates();

    protected override void ConnectToService(Action<StoreResult> completion)
    {
        QuibLog.Info(">>> AMazonInAppClient ConnectToService");
        // The callback must be stored before the request, since the answer handler looks for it
        // here.
        OnInitialized = completion;
        billing.Initialize();
    }

    void HandleAmazonGetProductDataReceived(AmazonProductDataResponse answer)
    {
        QuibLog.Info("[Amazon] HandleAmazonGetProductDataReceived status :" + answer.Status);
        QuibLog.Info("[Amazon]" + QuibJsonConvert.Serialize(answer));
        // On failure the connection is marked as lost, but the earlier product list stays.
        m_isConnected = AmazonBillingManager.IsSuccess(answer.Status);
        if (m_isConnected)
        {
            // Walking the settings keeps the products in the game's order. A sku that the store
            // does not offer yields null, which OfType drops: three listed and one missing leave
            // two.
            var listed = QuibBillingSettings.Instance.inAppProducts
                .Select(product => billing.availableItems.GetValueOrDefault(product.androidSKU));
            m_products = [.. listed.OfType<AmazonProductData>().Select(data => new AmazonProduct(data))];
        }

        OnInitialized?.Invoke(new StoreResult(m_isConnected ? null : new StoreError(100, "Current device does not support InApps")));
    }

    void HandleAmazonPurchaseProductReceived(AmazonPurchaseResponse answer)
    {
        QuibLog.Info("[Amazon] HandleAmazonPurchaseProductReceived");
        QuibLog.Info("Response :" + QuibJsonConvert.Serialize(answer));
        // The remembered sku names the product if the purchase failed.
        UpdateTransaction(AmazonTransaction.From(answer, billing.currentSKU));
    }

    void HandleAmazonGetPurchaseProductsUpdatesReceived(AmazonPurchaseUpdatesResponse answer)
    {
        QuibLog.Info("[Amazon] HandleAmazonGetPurchaseProductsUpdatesReceived ");
        QuibLog.Info("Response :" + QuibJsonConvert.Serialize(answer));
        foreach (var receipt in answer.Receipts)
        {
            UpdateTransaction(new AmazonTransaction(receipt));
        }
    }

    void UpdateTransaction(StoreTransaction transaction)
    {
        // Without an observer the transaction is logged as an error and goes no further.
        if (Observer is null)
        {
            QuibLog.Error("UpdateTransaction has been called before m_observer is set");
        }

        Observer?.OnTransactionUpdated(transaction);
    }
}
