/*
 * Carries the separate results of one load, where a whole list can be null and so can an entry
 * within it.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>The answer of "LoadScore".</summary>
public sealed class LoadScoreResponse : RequestResponseObject
{
    public List<QuibasSocialMap?>? SocialMaps { get; set; }
    public List<QuibasScore?>? Scores { get; set; }
    public List<QuibasUserData?>? CrossUserData { get; set; }
    public QuibasUserData? MyUserData { get; set; }
}
