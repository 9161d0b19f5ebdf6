/*
 * Wraps the Amazon purchasing service: requests go out through plain methods, and the answers come
 * back later as events. The latest product data, receipts and requested sku are kept as
 * properties, so that a listener can read them while it handles an event. AmazonInAppClient is
 * such a listener, and must subscribe before it sends a request whose answer it needs.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Sends the requests of Amazon devices' purchasing service, and repeats its answers as events.</summary>
public sealed class AmazonBillingManager : QuibSingleton<AmazonBillingManager>
{
    public event Action<AmazonUserDataResponse>? OnGetUserDataReceived;

    public event Action<AmazonPurchaseResponse>? OnPurchaseProductReceived;

    public event Action<AmazonProductDataResponse>? OnGetProductDataReceived;

    public event Action<AmazonPurchaseUpdatesResponse>? OnGetPurchaseProductsUpdatesReceived;

    /// <summary>
    /// The names are compared as text with the status in an answer, so renaming a member changes
    /// what counts as success.
    /// </summary>
    public enum Status
    {
        SUCCESSFUL,
        FAILED,
    }

    /// <summary>
    /// Remembered because a failed answer may carry no receipt, and then nothing else tells the
    /// client which product was meant.
    /// </summary>
    public string currentSKU { get; private set; } = "";

    public IReadOnlyDictionary<string, AmazonProductData> availableItems { get; private set; } = new Dictionary<string, AmazonProductData>();

    public IReadOnlyList<string> unavailableSkus { get; private set; } = [];

    public IReadOnlyList<AmazonReceipt> listReceipts { get; private set; } = [];

    static IAmazonIapService iapService => Phone.AmazonIap;

    public static bool IsSuccess(string answerStatus) => answerStatus == nameof(Status.SUCCESSFUL);

    public void Initialize() => Init(QuibBillingSettings.Instance.inAppProducts);

    /// <summary>
    /// Asks for the data of all listed skus at once. The call returns only a request's
    /// acknowledgement, which is logged; the products arrive through OnGetProductDataReceived.
    /// </summary>
    public void Init(List<InAppProduct> products)
    {
        var skus = products.ConvertAll(product => product.androidSKU);
        QuibLog.Info("Init requestToJson " + QuibJsonConvert.Serialize(skus));
        QuibLog.Info($"Init ResponseJson product count {skus.Count} {iapService.GetProductData(skus)}");
    }

    public void Purchase(string sku)
    {
        currentSKU = sku;
        QuibLog.Info("requestIdString " + iapService.Purchase(sku));
    }

    public void GetProductUpdates() => QuibLog.Info("requestIdString " + iapService.GetPurchaseUpdates(reset: true));

    public void GetUserData() => iapService.GetUserData();

    /// <summary>
    /// Tells the store that the goods of this receipt have been handed over.
    /// </summary>
    public void Fulfil(string receiptId) => iapService.NotifyFulfillment(receiptId, "FULFILLED");

    /// <summary>
    /// Only the instance for which IsMe holds subscribes, so a duplicate does not repeat each
    /// answer.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsMe)
        {
            SubscribeToEvents();
        }
    }

    void SubscribeToEvents()
    {
        QuibLog.Info(">>>>>> SUbscribe to enects called");
        iapService.UserDataReceived += answer => OnGetUserDataReceived?.Invoke(answer);
        iapService.PurchaseReceived += answer => OnPurchaseProductReceived?.Invoke(answer);
        // The results are stored before the event is raised, because AmazonInAppClient reads
        // availableItems inside its handler and would otherwise build its list from the previous
        // answer.
        iapService.ProductDataReceived += answer =>
        {
            (availableItems, unavailableSkus) = (answer.ProductDataMap, answer.UnavailableSkus);
            OnGetProductDataReceived?.Invoke(answer);
        };
        iapService.PurchaseUpdatesReceived += answer =>
        {
            // Replaces the earlier receipts rather than adding to them, again before the listeners
            // run.
            listReceipts = answer.Receipts;
            OnGetPurchaseProductsUpdatesReceived?.Invoke(answer);
        };
    }
}
