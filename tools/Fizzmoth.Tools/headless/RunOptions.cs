namespace Fizzmoth.Tools;

/// <summary>How a game with no window starts.</summary>
public sealed record RunOptions(string ProfileFolder)
{
    /// <summary>A weekday morning outside every seasonal event, for runs that must come out the same each time.</summary>
    public static readonly DateTime OrdinaryDay = new(2026, 3, 10, 11, 0, 0, DateTimeKind.Utc);

    public int Seed { get; init; } = 1;

    public string Locale { get; init; } = "en_US";

    public string? ServerUrl { get; init; }

    public string? LaunchUrl { get; init; }

    /// <summary>The date at the start, unless an earlier run on the profile got further.</summary>
    public DateTime DateUtc { get; init; } = OrdinaryDay;

    /// <summary>Also writes the game's log to standard error.</summary>
    public bool EchoLog { get; init; }
}
