namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>Asks for one country's ranking.</summary>
public sealed class CountryLeaderboard(string tourneyId, string country) : Leaderboard(tourneyId)
{
    public string Country { get; set; } = country;
}
