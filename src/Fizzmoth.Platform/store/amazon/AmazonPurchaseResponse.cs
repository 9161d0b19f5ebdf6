namespace Fizzmoth.Platform;

/// <summary>The end of a purchase; only a successful one has a receipt.</summary>
public sealed record AmazonPurchaseResponse(string Status, AmazonReceipt? Receipt);
