namespace Fizzmoth.Platform;

/// <summary>The period that a leaderboard covers.</summary>
public enum LeaderboardSpan
{
    Daily,
    Weekly,
    AllTime,
}
