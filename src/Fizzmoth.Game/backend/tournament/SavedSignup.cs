namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>A sign-up, with the league that it was given.</summary>
public sealed class SavedSignup
{
    public string? TourneyId { get; set; }
    public string? PlayerId { get; set; }
    public string? LeagueId { get; set; }
    public int Skill { get; set; }
    public CustomSkill? CustomSkill { get; set; }
}
