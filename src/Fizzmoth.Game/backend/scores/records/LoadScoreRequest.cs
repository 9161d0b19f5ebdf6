namespace Fizzmoth.Game.Backend;

/// <summary>The payload of "LoadScore".</summary>
public sealed class LoadScoreRequest
{
    public string? GameId { get; set; } = Quibas.Instance.GameId;

    /// <summary>Set when the player's own scores and user data are wanted.</summary>
    public string? UserId { get; set; }

    public List<string>? SocialIds { get; set; }
    public List<SocialKey>? CrossPromoIds { get; set; }

    public void CleanUp() => (GameId, UserId, SocialIds, CrossPromoIds) =
        (Members.Known(GameId), Members.Known(UserId), Members.Known(SocialIds), Members.Known(CrossPromoIds));

    public bool HasAnythingToLoad() => !string.IsNullOrEmpty(UserId) || SocialIds?.Count > 0 || CrossPromoIds?.Count > 0;

    public string ToJson() => QuibJsonConvert.SerializeObjectIgnoreNull(this);
}
