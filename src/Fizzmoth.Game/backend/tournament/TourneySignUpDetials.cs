/*
 * Carries what a sign-up needs, with the player's skill, as the payload of
 * TourneyRequest.OpSaveTourneySignup.
 */
namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>Signs a player up for a tournament.</summary>
public sealed class TourneySignUpDetials(string tourneyId, string playerId, string country, CustomSkill customSkill)
{
    public string TourneyId { get; set; } = tourneyId;
    public string PlayerId { get; set; } = playerId;
    public string Country { get; set; } = country;
    /// <summary>
    /// Taken at construction, and null when there is no identifiers instance yet.
    /// </summary>
    public string? Platform { get; set; } = QuibIdentifiers.HasInstance ? QuibIdentifiers.Instance.Platform : null;
    public CustomSkill CustomSkill { get; set; } = customSkill;
}
