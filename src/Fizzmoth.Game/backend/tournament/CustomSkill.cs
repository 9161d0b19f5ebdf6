namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>What a player is matched to a league by.</summary>
public sealed class CustomSkill(int maxLevel)
{
    public int MaxLevel { get; set; } = maxLevel;
}
