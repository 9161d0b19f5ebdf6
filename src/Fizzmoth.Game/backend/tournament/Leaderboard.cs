namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>Asks for a tournament's ranking.</summary>
public class Leaderboard(string tourneyId)
{
    public string TourneyId { get; set; } = tourneyId;
}
