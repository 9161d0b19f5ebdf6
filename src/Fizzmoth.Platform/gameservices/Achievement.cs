namespace Fizzmoth.Platform;

/// <summary>The signed-in player's standing in one achievement.</summary>
public sealed class Achievement(string id)
{
    public string Id => id;

    public AchievementType Type { get; init; }

    public AchievementState State { get; set; }

    public int CurrentSteps { get; set; }

    public int TotalSteps { get; init; }
}
