namespace Fizzmoth.Game.Store;

/// <summary>The addresses of an app's page in each store. Ids come from the backend, so they are escaped and choose no scheme.</summary>
public sealed record StoreLinks(string GoogleApp, string GoogleWeb, string AmazonApp, string AmazonWeb)
{
    public static StoreLinks Instance => field ??= SettingsFile.Load<StoreLinks>("store-links");

    public static string GetGoogleStoreUrl(string path, string toApp, string fromApp)
    {
        var url = $"{path}?id={Uri.EscapeDataString(toApp)}"
            + $"&referrer=utm_source%3Dtallowind%26utm_medium%3Dinappcross%26utm_campaign%3D{Uri.EscapeDataString(fromApp)}";
        QuibLog.Info("Store Url = " + url);
        return url;
    }

    /// <summary>The addresses to try in turn: the store's own app first, then the web.</summary>
    public IEnumerable<string> To(PromoApp app)
    {
        if (QuibLibSetting.IsAmazon() && !string.IsNullOrEmpty(app.amazonPackage))
        {
            yield return $"{AmazonApp}?p={Uri.EscapeDataString(app.amazonPackage)}";
            yield return $"{AmazonWeb}?p={Uri.EscapeDataString(app.amazonPackage)}";
        }
        else
        {
            yield return GetGoogleStoreUrl(GoogleApp, app.package ?? "", Communicator.PACKAGE);
        }

        yield return GetGoogleStoreUrl(GoogleWeb, app.package ?? "", Communicator.PACKAGE);
    }
}
