namespace Fizzmoth.Platform;

/// <summary>How much of an achievement the player has earned or seen.</summary>
public enum AchievementState
{
    UNLOCKED,
    REVEALED,
    HIDDEN,
}
