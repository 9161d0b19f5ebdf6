using System.Globalization;

namespace Fizzmoth.Sandbox;

/// <summary>A product on the test store's shelf, priced in dollars.</summary>
sealed record Listing(string Sku, string Title, string Description, decimal Price, string Picture, ProductType Type)
{
    public string PriceText => "$" + Price.ToString("0.00", CultureInfo.InvariantCulture);
}
