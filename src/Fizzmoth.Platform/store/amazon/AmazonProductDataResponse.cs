namespace Fizzmoth.Platform;

/// <summary>The products that were asked for, by store id, and the ids that the store does not know.</summary>
public sealed record AmazonProductDataResponse(
    string Status, IReadOnlyDictionary<string, AmazonProductData> ProductDataMap, IReadOnlyList<string> UnavailableSkus);
