namespace Fizzmoth.Game.Levels;

/// <summary>Remembers which one-time packs were seen and bought, and says which season is running.</summary>
public class SeasonalPackManager : QuibSingleton<SeasonalPackManager>
{
    /// <summary>The day of January on which the Christmas sale ends.</summary>
    public const int JAN_LAST_DATE = 5;

    public enum PackType
    {
        NONE,
        WELCOME,
        PREMIUM,
        INDEPENDENCE,
        CHRISTMAS,
    }

    /// <summary>Nothing in the game starts a season; only previews and tests set this.</summary>
    public bool IsChristmas { get; set; }

    public bool IsIndependence => false;

    public bool IsChristmasFunc() => IsChristmas;

    /// <summary>Negative for the rest of January once the sale has ended.</summary>
    public TimeSpan GetChristmasSaleTimeRemaining()
    {
        var now = Time.Now;
        return new DateTime(now.Month == 1 ? now.Year : now.Year + 1, 1, JAN_LAST_DATE) - now;
    }

    public string GetSaleTimeRemaining(PackType pack) => "";

    public bool IsPackSeen(PackType pack) => QuibPrefs.GetBool(GetSeenPPKey(pack), false);

    public void SetPackSeen(PackType pack) => QuibPrefs.SetBool(GetSeenPPKey(pack), true);

    public bool IsPackPurchased(PackType pack) => QuibPrefs.GetBool(GetPPKey(pack), false);

    public void SetPackPurchased(PackType pack) => QuibPrefs.SetBool(GetPPKey(pack), true);

    public string GetSeenPPKey(PackType pack) => KeyPrefix(pack, nameof(GetSeenPPKey)) + "Seen";

    public string GetPPKey(PackType pack) => KeyPrefix(pack, nameof(GetPPKey)) + "Purchased";

    static string KeyPrefix(PackType pack, string asker)
    {
        var prefix = pack switch
        {
            PackType.WELCOME => "Welcome",
            PackType.PREMIUM => "Premium",
            PackType.INDEPENDENCE => "Independence",
            PackType.CHRISTMAS => "Christmas",
            _ => null,
        };
        if (prefix is null)
        {
            QuibLog.Error($"SeasonalPackManager.{asker} : Unknown pack: {pack}");
        }

        return prefix ?? "Pack";
    }
}
