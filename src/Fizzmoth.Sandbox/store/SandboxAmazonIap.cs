/*
 * Answers store calls from the till: Request posts the work to the Stage and returns a request id
 * at once, and the answer comes later as an event, without that id in it. A paid order is reported
 * again by GetPurchaseUpdates until NotifyFulfillment finishes it in the till.
 */
namespace Fizzmoth.Sandbox;

/// <summary>The test store as Amazon devices speak to it.</summary>
sealed class SandboxAmazonIap(Till till) : IAmazonIapService
{
    const string Successful = "SUCCESSFUL";
    const string Failed = "FAILED";

    int requests;

    public event Action<AmazonUserDataResponse>? UserDataReceived;

    public event Action<AmazonPurchaseResponse>? PurchaseReceived;

    public event Action<AmazonProductDataResponse>? ProductDataReceived;

    public event Action<AmazonPurchaseUpdatesResponse>? PurchaseUpdatesReceived;

    string Status => till.IsAvailable ? Successful : Failed;

    public string GetUserData() => Request(() => UserDataReceived?.Invoke(new(Status, Phone.Device.UniqueId)));

    /// <summary>
    /// Every refusal, a cancel included, becomes FAILED with no receipt. No deferred callback is
    /// passed, so the sheet offers no way to put the payment off.
    /// </summary>
    public string Purchase(string sku) => Request(() => till.Ask(
        "Test store for Amazon devices",
        sku,
        paid: order => Stage.Post(() => PurchaseReceived?.Invoke(new(Successful, ReceiptOf(order)))),
        refused: _ => PurchaseReceived?.Invoke(new(Failed, null))));

    public string GetProductData(IReadOnlyList<string> skus) => Request(() =>
    {
        // While the till is unavailable nothing is listed, so all the SKUs asked for end up among
        // the unavailable ones below.
        var listed = till.Listings.Where(listing => till.IsAvailable && skus.Contains(listing.Sku)).ToDictionary(
            listing => listing.Sku,
            listing => new AmazonProductData(listing.Sku, listing.PriceText, listing.Title, listing.Description));
        ProductDataReceived?.Invoke(new(Status, listed, [.. skus.Except(listed.Keys)]));
    });

    public string GetPurchaseUpdates(bool reset) =>
        Request(() => PurchaseUpdatesReceived?.Invoke(new(Status, till.IsAvailable ? [.. till.Open.Select(ReceiptOf)] : [])));

    /// <summary>
    /// A receipt carries the order's id, which is how the till finds it; an unknown or already
    /// finished id changes nothing.
    /// </summary>
    public void NotifyFulfillment(string receiptId, string result) => till.Finish(receiptId);

    static AmazonReceipt ReceiptOf(Order order) => new(order.Id, order.Sku);

    string Request(Action answer)
    {
        Stage.Post(answer);
        return $"request-{++requests}";
    }
}
