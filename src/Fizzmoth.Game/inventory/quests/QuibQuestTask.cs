namespace Fizzmoth.Game.Inventory;

/// <summary>One task of the daily quest, as it is stored.</summary>
public sealed class QuibQuestTask
{
    public const string Stars = "STARS";

    public QuibQuestType type;

    /// <summary>A bubble's colour id, the name of a theme or a boost, or <see cref="Stars"/>.</summary>
    public string identifier = "";

    /// <summary>Goes on past the target.</summary>
    public int counter;

    public int endCounter;

    public bool IsCompleted() => counter >= endCounter;

    public bool Counts(QuibQuestType kind, string what) => type == kind && identifier == what;

    public override string ToString() => $"[QuibQuestTask: type={type}, identifier={identifier}, counter={counter}, endCounter={endCounter}]";
}
