namespace Fizzmoth.Platform;

/// <summary>The platform's player account, achievements and leaderboards, by the platform's own ids. A failed load answers null.</summary>
public interface IGameServices
{
    /// <summary>The player's details changed, or the player signed out.</summary>
    event Action? PlayerUpdated;

    /// <summary>Null while signed out.</summary>
    GameServiceAccount? Account { get; }

    /// <summary>Succeeds, without any window, for a player who has signed in before.</summary>
    void SignInSilently(Action<GameServiceAccount?> done);

    void SignIn(Action<GameServiceAccount?> done);

    void SignOut(Action done);

    void LoadPlayer(Action<GameServicePlayer?> done);

    /// <summary>The records stay live: a confirmed unlock or reveal changes them.</summary>
    void LoadAchievements(Action<IReadOnlyList<Achievement>?> done);

    void Unlock(string achievementId, Action<bool> done);

    void Reveal(string achievementId);

    void ShowAchievements();

    void ShowLeaderboards();

    void ShowLeaderboard(string leaderboardId);

    void LoadScore(string leaderboardId, LeaderboardSpan span, LeaderboardCollection collection, Action<long?> done);

    void SubmitScore(string leaderboardId, long score, int context);
}
