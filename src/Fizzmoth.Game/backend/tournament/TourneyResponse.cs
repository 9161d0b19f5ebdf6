/*
 * Gives each kind of operation in TourneyRequest a property for its result, null when nothing was
 * returned for it, beside one status and error message for the whole answer.
 */
namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>The results of the operations of one request.</summary>
public sealed class TourneyResponse : RequestResponseObject
{
    public int Status { get; set; }
    public string? ErrorMessage { get; set; }
    public List<ActiveTourneyInfo>? activeTourneyInfo { get; set; }
    public List<LeaderboardTuple>? lbTourney { get; set; }
    public List<LeaderboardTuple>? lbLeague { get; set; }
    public List<LeaderboardTuple>? lbCountry { get; set; }
    public List<LeaderboardTuple>? lbPremium { get; set; }
    public LeaderboardTuple? savedScore { get; set; }
    public SavedSignup? savedSignup { get; set; }
    /// <summary>
    /// Has the same type as savedSignup, but belongs to the request that looks a sign-up up, not to
    /// the one that saves it.
    /// </summary>
    public SavedSignup? mySignup { get; set; }
}
