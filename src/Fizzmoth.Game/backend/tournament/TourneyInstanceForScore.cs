/*
 * Carries one score together with the league, country and player details to file it under, as the
 * payload of TourneyRequest.OpSaveTourneyScore.
 */
namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>A score to be saved in a tournament.</summary>
public sealed class TourneyInstanceForScore(
    string tourneyId,
    string leagueId,
    string playerId,
    bool isPremium,
    string country,
    PlayerData playerData,
    ScoreFormat customScore)
{
    public string TourneyId { get; set; } = tourneyId;
    public string LeagueId { get; set; } = leagueId;
    public string PlayerId { get; set; } = playerId;
    public bool IsPremium { get; set; } = isPremium;
    public string Country { get; set; } = country;
    /// <summary>
    /// Read once, at construction. Without an identifiers instance it is null, where using Instance
    /// unchecked might fail.
    /// </summary>
    public string? Platform { get; set; } = QuibIdentifiers.HasInstance ? QuibIdentifiers.Instance.Platform : null;
    public PlayerData PlayerData { get; set; } = playerData;
    public ScoreFormat CustomScore { get; set; } = customScore;
}
