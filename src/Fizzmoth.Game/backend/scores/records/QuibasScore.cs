namespace Fizzmoth.Game.Backend;

/// <summary>One player's best score on one level.</summary>
public sealed class QuibasScore : BaseModel
{
    public long LevelId { get; set; }

    /// <summary>Left out of uploads, where the request names the player.</summary>
    public string? UserId { get; set; }

    public long ScoreValue { get; set; }

    public static string GetKey(string gameId, string userId) => gameId + DELIM + userId;

    public override string ToString() => $"[QuibasScore: LevelId={LevelId}, UserId={UserId}, ScoreValue={ScoreValue}]";
}
