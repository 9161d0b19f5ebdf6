/*
 * Gathers the player's identity, ranks, tournaments, rankings and pending records in one object.
 * The Update methods each replace one property and return the same instance, so that calls can be
 * chained, as in data.UpdateLeagueId(id).UpdateSavedScore(score). They change the object in memory
 * and do nothing else: saving it and setting the matching update time are left to the caller.
 */
namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>All that the device knows about tournaments.</summary>
public sealed class LocalTourneyData
{
    public bool IsTourneyUnlocked { get; set; }
    public string? PlayerId { get; set; }
    public string? PlayerName { get; set; }
    public int PlayerProfileId { get; set; }
    public bool IsProfileIdUpdated { get; set; }
    public string? PlayerCountry { get; set; }
    public string? OnGoingTourneyLeagueId { get; set; }
    public bool IsPreviousRewardCollected { get; set; }
    /// <summary>
    /// This and the other ranks are plain integers that start at 0, so 0 can also mean that no rank
    /// has been set.
    /// </summary>
    public int BestLeagueRank { get; set; }
    public int CurrenLeagueRank { get; set; }
    public int TotalStar { get; set; }
    public int BestGlobalRank { get; set; }
    public int CurrentGlobalRank { get; set; }
    public int BestPremiumRank { get; set; }
    public int CurrentPremiumRank { get; set; }
    public int BestCountryRank { get; set; }
    public int CurrentCountryRank { get; set; }
    public PlayerReward? PreviousTourneyPlayerReward { get; set; }
    /// <summary>
    /// Created at once, so its rankings can be updated without a null check on a fresh object. The
    /// lists inside it are still null.
    /// </summary>
    public LastSeason LastSeason { get; set; } = new();
    public Dictionary<string, int>? StarsBeforeLeagueID { get; set; }
    public ActiveTourneyInfo? OnGoingTourney { get; set; }
    public ActiveTourneyInfo? UpComingTourney { get; set; }
    public ActiveTourneyInfo? PreviousTourney { get; set; }
    public List<ActiveTourneyInfo>? ActiveTournies { get; set; }
    public List<LeaderboardTuple>? GlobalLeaderboard { get; set; }
    public List<LeaderboardTuple>? LeagueLeaderboard { get; set; }
    public List<LeaderboardTuple>? CountryLeaderboard { get; set; }
    public List<LeaderboardTuple>? PremiumLeaderboard { get; set; }
    public LeaderboardTuple? SavedScore { get; set; }
    public SavedSignup? SavedSignUp { get; set; }
    /// <summary>
    /// Until they are set, the four update times are DateTime.MinValue, so the time passed since
    /// then exceeds any update interval.
    /// </summary>
    public DateTime LastLeagueUpdateTime { get; set; }
    public DateTime LastGlobalLBUpdateTime { get; set; }
    public DateTime LastPremiumLBUpdateTime { get; set; }
    public DateTime LastCountryLBUpdateTime { get; set; }

    public LocalTourneyData UpdateActiveTourneyInfo(List<ActiveTourneyInfo> tourneys)
    {
        ActiveTournies = tourneys;
        return this;
    }

    /// <summary>
    /// The ranking of the whole tournament is stored as the global one.
    /// </summary>
    public LocalTourneyData UpdateTourneyLeaderboard(List<LeaderboardTuple> ranking)
    {
        GlobalLeaderboard = ranking;
        return this;
    }

    /// <summary>
    /// Sets the ranking of the current tournament. The method of the same name on LastSeason sets
    /// the one before.
    /// </summary>
    public LocalTourneyData UpdateLeagueLeaderboard(List<LeaderboardTuple> ranking)
    {
        LeagueLeaderboard = ranking;
        return this;
    }

    public LocalTourneyData UpdateCountryLeaderboard(List<LeaderboardTuple> ranking)
    {
        CountryLeaderboard = ranking;
        return this;
    }

    public LocalTourneyData UpdatePremiumLeaderbard(List<LeaderboardTuple> ranking)
    {
        PremiumLeaderboard = ranking;
        return this;
    }

    /// <summary>
    /// Stores the record alone: TotalStar and the ranks stay as they were.
    /// </summary>
    public LocalTourneyData UpdateSavedScore(LeaderboardTuple score)
    {
        SavedScore = score;
        return this;
    }

    public LocalTourneyData UpdateSavedSignUp(SavedSignup signUp)
    {
        SavedSignUp = signUp;
        return this;
    }

    /// <summary>
    /// Leaves the league id inside SavedSignUp untouched, so the two can differ.
    /// </summary>
    public LocalTourneyData UpdateLeagueId(string leagueId)
    {
        OnGoingTourneyLeagueId = leagueId;
        return this;
    }
}
