namespace Fizzmoth.Game.Store;

/// <summary>A product of the Amazon store, which tells its price only as text: its purchases are reported without revenue.</summary>
public sealed record AmazonProduct : StoreProduct
{
    public AmazonProduct(AmazonProductData data)
        : base(data.Sku, data.Price, data.Title, data.Description)
    {
    }
}
