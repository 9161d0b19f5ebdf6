namespace Fizzmoth.Platform;

/// <summary>A product as its store lists it, with the price as the player is to read it.</summary>
public record StoreProduct(string Sku, string Price, string Title, string Description)
{
    public long PriceInMicros { get; init; }

    public string? CurrencyCode { get; init; }

    public ProductType Type { get; init; }
}
