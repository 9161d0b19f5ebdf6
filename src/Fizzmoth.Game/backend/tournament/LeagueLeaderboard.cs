namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>Asks for one league's ranking.</summary>
public sealed class LeagueLeaderboard(string tourneyId, string leagueId) : Leaderboard(tourneyId)
{
    public string LeagueId { get; set; } = leagueId;
}
