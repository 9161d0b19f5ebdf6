/*
 * Packs up to eight operations into one request, with a property for each kind and null for those
 * not wanted. Operations can be given to the constructor or added afterwards, and each Add method
 * returns the same request for chaining. A second operation of the same kind replaces the first,
 * so two leagues' rankings need two requests.
 */
namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>Bundles tournament operations: those that are set are asked for.</summary>
public sealed class TourneyRequest(
    string gameId,
    LeagueLeaderboard? league = null,
    CountryLeaderboard? country = null,
    Leaderboard? tourney = null,
    Leaderboard? premium = null,
    TourneyInfo? info = null,
    TourneyInstanceForScore? score = null,
    TourneySignUpDetials? signUp = null) : RequestResponseObject
{
    public string GameId { get; set; } = gameId;
    public LeagueLeaderboard? OpGetLeagueLb { get; set; } = league;
    public CountryLeaderboard? OpGetCountryLb { get; set; } = country;
    /// <summary>
    /// This and the premium ranking share a type, so swapping the two arguments would compile and
    /// ask for the wrong ranking.
    /// </summary>
    public Leaderboard? OpGetTourneyLb { get; set; } = tourney;
    public Leaderboard? OpGetPremiumLb { get; set; } = premium;
    public TourneyInfo? OpGetTourneyInfo { get; set; } = info;
    public TourneyInstanceForScore? OpSaveTourneyScore { get; set; } = score;
    public TourneySignUpDetials? OpSaveTourneySignup { get; set; } = signUp;
    /// <summary>
    /// Has no constructor parameter: it is set through AddGetLeague or directly.
    /// </summary>
    public TourneyAndPlayer? OpGetTourneySignup { get; set; }

    public TourneyRequest AddGetLeagueLeaderboard(LeagueLeaderboard operation)
    {
        OpGetLeagueLb = operation;
        return this;
    }

    public TourneyRequest AddCountryLeaderboard(CountryLeaderboard operation)
    {
        OpGetCountryLb = operation;
        return this;
    }

    /// <summary>
    /// The parameter is the base type, so a league or country query is accepted as well, though
    /// this slot is for the whole tournament.
    /// </summary>
    public TourneyRequest AddToruneyLeaderboard(Leaderboard operation)
    {
        OpGetTourneyLb = operation;
        return this;
    }

    public TourneyRequest AddPremiumLeaderboard(Leaderboard operation)
    {
        OpGetPremiumLb = operation;
        return this;
    }

    public TourneyRequest AddTourneyInfo(TourneyInfo operation)
    {
        OpGetTourneyInfo = operation;
        return this;
    }

    public TourneyRequest AddTourneyScore(TourneyInstanceForScore operation)
    {
        OpSaveTourneyScore = operation;
        return this;
    }

    public TourneyRequest AddTourneySignupDetails(TourneySignUpDetials operation)
    {
        OpSaveTourneySignup = operation;
        return this;
    }

    /// <summary>
    /// Asks for the player's sign-up, and the league comes with it: SavedSignup holds the LeagueId.
    /// </summary>
    public TourneyRequest AddGetLeague(TourneyAndPlayer operation)
    {
        OpGetTourneySignup = operation;
        return this;
    }
}
