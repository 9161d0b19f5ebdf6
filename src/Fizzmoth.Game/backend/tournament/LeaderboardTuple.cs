/*
 * Joins a player's score and the stars behind it with the ids it was earned under. It has no field
 * for the rank.
 */
namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>One line of a ranking.</summary>
public sealed class LeaderboardTuple
{
    public string? LeagueId { get; set; }
    public string? TourneyId { get; set; }
    public string? Country { get; set; }
    public int Score { get; set; }
    public ScoreFormat? CustomScore { get; set; }
    public PlayerData? PlayerData { get; set; }
    public string? PlayerId { get; set; }
}
