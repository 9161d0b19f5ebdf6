/*
 * Holds what is known of one promotable app: its texts, store ids, picture lists, ranking numbers
 * and install status. It is plain data with public fields, and the copying constructor turns
 * picture names into addresses by putting a base address in front.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Another app to promote, as the backend's settings describe it.</summary>
public class PromoApp
{
    public enum Status
    {
        NONE,
        NOT_INSTALLED,
        INSTALLED,
    }

    public string? name;
    public string? description;
    public string? package;
    public string? iosId;
    public string? amazonPackage;
    public string? iosUrl;
    public List<string> iconUrls = [];
    public List<string> interstitialUrls = [];
    public int rankOrder;
    public int weightage;
    /// <summary>
    /// The copying constructor does not carry this over, so a copy starts at NONE, the enum's zero
    /// value.
    /// </summary>
    public Status status;

    public PromoApp()
    {
    }

    /// <summary>An untested copy whose picture names have become full addresses.</summary>
    public PromoApp(PromoApp app, string baseUrl)
    {
        name = app.name;
        description = app.description;
        package = app.package;
        iosId = app.iosId;
        amazonPackage = app.amazonPackage;
        iosUrl = app.iosUrl;
        // A null list becomes an empty one. No slash is added: base "a/" and file "b.png" give
        // "a/b.png".
        iconUrls = [.. (app.iconUrls ?? []).Select(file => baseUrl + file)];
        interstitialUrls = [.. (app.interstitialUrls ?? []).Select(file => baseUrl + file)];
        rankOrder = app.rankOrder;
        weightage = app.weightage;
    }

    public override string ToString() => QuibJsonConvert.SerializeObject(this, "");
}
