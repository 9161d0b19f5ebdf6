namespace Fizzmoth.Platform;

/// <summary>The proof of one payment.</summary>
public sealed record AmazonReceipt(string ReceiptId, string Sku);
