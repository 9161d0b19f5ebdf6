namespace Fizzmoth.Platform;

/// <summary>The purchasing service of Amazon devices. Each request returns its id and is answered through an event.</summary>
public interface IAmazonIapService
{
    event Action<AmazonUserDataResponse>? UserDataReceived;

    event Action<AmazonPurchaseResponse>? PurchaseReceived;

    event Action<AmazonProductDataResponse>? ProductDataReceived;

    event Action<AmazonPurchaseUpdatesResponse>? PurchaseUpdatesReceived;

    string GetUserData();

    string Purchase(string sku);

    string GetProductData(IReadOnlyList<string> skus);

    /// <summary>Asks for the receipts not yet fulfilled; with <paramref name="reset"/>, from the beginning of the account's history.</summary>
    string GetPurchaseUpdates(bool reset);

    void NotifyFulfillment(string receiptId, string result);
}
