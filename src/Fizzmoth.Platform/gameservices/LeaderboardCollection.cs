namespace Fizzmoth.Platform;

/// <summary>The players that a leaderboard ranks.</summary>
public enum LeaderboardCollection
{
    Public,
    Social,
}
