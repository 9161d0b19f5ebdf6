namespace Fizzmoth.Game.Social;

/// <summary>What a social reward is paid in: lives or gems.</summary>
public enum RewardType
{
    LIFE,
    GOLD,
}
