namespace Fizzmoth.Platform;

/// <summary>The receipts that still wait for their goods.</summary>
public sealed record AmazonPurchaseUpdatesResponse(string Status, IReadOnlyList<AmazonReceipt> Receipts);
