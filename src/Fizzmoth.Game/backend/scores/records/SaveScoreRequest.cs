/*
 * Bundles the maps, scores and user data of one save under a game id and a user id, both read from
 * the backend when the request is constructed.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>The payload of "SaveScore".</summary>
public sealed class SaveScoreRequest
{
    public string? GameId { get; set; } = Quibas.Instance.GameId;
    public string? UserId { get; set; } = Quibas.Instance.UserId;
    public List<QuibasSocialMap>? SocialMaps { get; set; }
    public List<QuibasScore>? Scores { get; set; }
    public QuibasUserData? MyData { get; set; }

    /// <summary>
    /// Passes the ids and both lists through Members.Known, but leaves MyData as it is.
    /// </summary>
    public void CleanUp() => (GameId, UserId, SocialMaps, Scores) =
        (Members.Known(GameId), Members.Known(UserId), Members.Known(SocialMaps), Members.Known(Scores));

    /// <summary>User data alone is no reason to send.</summary>
    public bool HasDataToSave() => SocialMaps?.Count > 0 || Scores?.Count > 0;

    public string ToJson() => QuibJsonConvert.SerializeObjectIgnoreNull(this);
}
