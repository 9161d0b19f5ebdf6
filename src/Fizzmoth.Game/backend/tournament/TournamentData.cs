namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>What a tournament has to offer.</summary>
public sealed class TournamentData
{
    public Reward? Reward { get; set; }
}
