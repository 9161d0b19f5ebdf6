namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>The rankings of a tournament.</summary>
public enum TourneyType
{
    LEAGUE,
    COUNTRY,
    GLOBAL,
    PREMIUM,
}
