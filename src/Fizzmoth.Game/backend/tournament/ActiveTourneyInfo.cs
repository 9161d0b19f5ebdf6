/*
 * Holds the sign-up period apart from the playing period, with the prizes nested in
 * TournamentData. A date that was never set is DateTime.MinValue, not null.
 */
namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>A tournament's dates and prizes.</summary>
public sealed class ActiveTourneyInfo
{
    public string? TourneyId { get; set; }
    public DateTime EndDate { get; set; }
    public DateTime SingupStartDate { get; set; }
    public DateTime StartDate { get; set; }
    public DateTime SignupEndDate { get; set; }
    public TournamentData? TournamentData { get; set; }
}
