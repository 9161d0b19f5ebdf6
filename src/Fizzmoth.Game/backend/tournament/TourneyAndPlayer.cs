/*
 * Pairs a tournament with a player, as the payload of TourneyRequest.OpGetTourneySignup.
 */
namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>Asks for a player's sign-up.</summary>
public sealed class TourneyAndPlayer(string tourneyId, string playerId)
{
    public string TourneyId { get; set; } = tourneyId;
    public string PlayerId { get; set; } = playerId;
}
