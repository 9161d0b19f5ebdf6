namespace Fizzmoth.Game.Foundation;

/// <summary>Facts about an iOS install.</summary>
public static class IOSNativeUtility
{
    /// <summary>The game came through a test distribution, whose device identifiers are placeholders.</summary>
    public static bool IsRunningTestFlightBeta { get; set; }
}
