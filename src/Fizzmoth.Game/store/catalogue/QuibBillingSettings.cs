/*
 * Looks products up in a list loaded once from the settings file, by exact match in either
 * direction. The first match wins, so ids and skus must each be unique in the list.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Translates between the game's product ids and the stores'.</summary>
public sealed class QuibBillingSettings
{
    public List<InAppProduct> inAppProducts = [];

    /// <summary>
    /// The file is read at first use and then kept for the run.
    /// </summary>
    public static QuibBillingSettings Instance => field ??= SettingsFile.LoadOrEmpty<QuibBillingSettings>("QuibBillingSettings");

    public InAppProduct? GetProductByLocalId(string productId) => inAppProducts.Find(product => product.productId == productId);

    public InAppProduct? GetProductBySKU(string sku) => inAppProducts.Find(product => product.androidSKU == sku);

    public string GetProductSKU(string productId) => GetProductByLocalId(productId)?.androidSKU ?? NotFound(productId);

    public string GetProductIdBySKU(string sku) => GetProductBySKU(sku)?.productId ?? NotFound(sku);

    /// <summary>
    /// Both translations end here for an unknown id, so callers get an empty string rather than
    /// null and must be ready for it.
    /// </summary>
    static string NotFound(string id)
    {
        QuibLog.Error("Product not found : " + id);
        return "";
    }
}
