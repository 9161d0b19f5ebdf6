/*
 * Keeps three rankings and the prizes that went with them, each null until it is given. The three
 * list parameters share a type, so a mix-up compiles: global comes before premium here, while the
 * properties are declared the other way round.
 */
namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>The final rankings of the tournament before.</summary>
public sealed class LastSeason(
    List<LeaderboardTuple>? league = null,
    List<LeaderboardTuple>? global = null,
    List<LeaderboardTuple>? premium = null,
    TournamentData? tournamentData = null)
{
    public List<LeaderboardTuple>? LeagueLeaderboard { get; set; } = league;
    public List<LeaderboardTuple>? PremiumLeaderboard { get; set; } = premium;
    public List<LeaderboardTuple>? GloblaLeaderboard { get; set; } = global;
    public TournamentData? TournamentData { get; set; } = tournamentData;

    /// <summary>
    /// Replaces the whole list and keeps the reference, with no merging.
    /// </summary>
    public void UpdateLeagueLeaderboard(List<LeaderboardTuple> ranking) => LeagueLeaderboard = ranking;

    public void UpdatePremiumLeaderboard(List<LeaderboardTuple> ranking) => PremiumLeaderboard = ranking;

    public void UpdateGlobalLeaderboard(List<LeaderboardTuple> ranking) => GloblaLeaderboard = ranking;
}
