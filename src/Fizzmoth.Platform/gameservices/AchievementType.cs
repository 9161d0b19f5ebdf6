namespace Fizzmoth.Platform;

/// <summary>Whether an achievement is earned at once or step by step.</summary>
public enum AchievementType
{
    STANDARD,
    INCREMENTAL,
}
