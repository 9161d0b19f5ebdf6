/*
 * Carries one gift as plain data from the downloaded settings or a push message to
 * AdminGiftChecker, which also fills one in itself for the churn gift.
 */
namespace Fizzmoth.Game.Social;

/// <summary>A gift that the maker assigns to one player or device.</summary>
public class AdminGift
{
    public string? Id { get; set; }
    public string? Title { get; set; }
    public string? Message { get; set; }
    /// <summary>
    /// One match among this and the next three ids is enough; a null or empty one matches nobody.
    /// </summary>
    public string? AdvertiserId { get; set; }
    public string? DeviceId { get; set; }
    public string? PlayerId { get; set; }
    public string? QuibasId { get; set; }
    public int AwardCoins { get; set; }
    public int InfiniteLifeMinutes { get; set; }
    public int UnlockTillLevel { get; set; }
    public DateTime ExpiryUtc { get; set; }

    public override string ToString() =>
        $"[AdminGift: Id={Id}, Title={Title}, Message={Message}, AdvertiserId={AdvertiserId}, DeviceId={DeviceId}, "
        + $"PlayerId={PlayerId}, QuibasId={QuibasId}, AwardCoins={AwardCoins}, UnlockTillLevel={UnlockTillLevel}, ExpiryUtc={ExpiryUtc}]";
}
