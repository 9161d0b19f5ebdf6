namespace Fizzmoth.Sandbox;

/// <summary>Whether the house has ads, and how long they run.</summary>
sealed record AdSettings(bool HasFill, float VideoSeconds, float InterstitialSeconds);
