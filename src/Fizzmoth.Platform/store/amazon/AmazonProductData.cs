namespace Fizzmoth.Platform;

/// <summary>A product as the store lists it.</summary>
public sealed record AmazonProductData(string Sku, string Price, string Title, string Description);
