namespace Fizzmoth.Sandbox;

/// <summary>What the command line and the desktop say about a run.</summary>
public sealed record SandboxOptions(string ProfileFolder)
{
    /// <summary>As in "pt_BR".</summary>
    public string Locale { get; init; } = "en_US";

    /// <summary>Null for the server that runs inside the game.</summary>
    public string? ServerUrl { get; init; }

    public string? LaunchUrl { get; init; }
}
