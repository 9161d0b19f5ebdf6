/*
 * Collects the player's current state through Initialize, and compares it with an earlier record
 * through IsDitto to tell whether an upload is needed.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>What the backend keeps of a player besides the scores.</summary>
public sealed class QuibasUserData : BaseModel
{
    public string? GameId { get; set; }
    public string? UserId { get; set; }
    public string? AdvId { get; set; }
    public int MaxLevel { get; set; }
    public LocalAnalytics.Data? LocalAnalyticsData { get; set; }
    public GameStoreData? GameStoreData { get; set; }

    public void Initialize()
    {
        GameId = Quibas.Instance.GameId;
        UserId = Quibas.Instance.UserId;
        AdvId = QuibIdentifiers.Instance.QuibAdvertiserId;
        MaxLevel = QuibGoogleAnalytics.GetMaxLevel();
        if (LocalAnalytics.HasData)
        {
            LocalAnalyticsData = LocalAnalytics.Instance.LocalData;
            // Whole minutes keep small changes from counting as news: 12.2 and 12.9 both become
            // 12, and IsDitto sees no difference.
            LocalAnalyticsData.TotalPlayTimeMin = Math.Truncate(LocalAnalyticsData.TotalPlayTimeMin);
        }

        GameStoreData = new GameStoreData();
        GameStoreData.Initialize();
    }

    /// <summary>
    /// Comparing the JSON takes in the nested objects, and a newly added serialized property takes
    /// part by itself. With no earlier record the answer is false, which leads to an upload.
    /// </summary>
    public bool IsDitto(QuibasUserData? other) => other is not null && QuibJsonConvert.Serialize(this) == QuibJsonConvert.Serialize(other);

    public string ToJson() => QuibJsonConvert.SerializeObjectIgnoreNull(this);
}
