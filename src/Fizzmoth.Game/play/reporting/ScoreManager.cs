/*
 * Treats the highest level won as the player's leaderboard score and keeps it in the preferences.
 * Initialize loads it, unlocks levels up to it and waits for the game service to connect. The
 * connection may then trigger a fetch, whose result is merged with the local level, saved, and
 * used after a delay to unlock levels and fill in missing scores.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Keeps the highest level won for the level leaderboard, and restores the player's progress from it.</summary>
public sealed class ScoreManager : QuibSingleton<ScoreManager>
{
    public const int MAX_LEVELS = 10000;

    const string HIGH_SCORE_PP = "HighScorePP";
    const string EVENT_HIGH_SCORE = "EventFetchScore";
    const string Leaderboard = GameServiceManager.SCORE_LEADERBOARD_ID;
    const int TestingScores = 9900;

    public long HighScore { get; private set; }

    public void Initialize()
    {
        ReadScore();
        QuibLog.Info("ScoreManager : Local HighScore = " + HighScore);
        CheckLevelsAreUnlocked(HighScore, false);
        // Removing first keeps a repeated Initialize from subscribing the handler twice.
        QuibGameServiceManager.OnPlayerConnected -= GameServiceDataLoaded;
        QuibGameServiceManager.OnPlayerConnected += GameServiceDataLoaded;
    }

    public void SubmitScore(int score)
    {
        if (score <= HighScore)
        {
            return;
        }

        HighScore = ToLevel(score);
        // Saved ahead of the connection and beta checks, so progress made offline or in testing is
        // still kept locally.
        SaveScores();
        if (!LoginManager.Instance.IsConnected)
        {
            return;
        }

        if (AppVersionReader.Instance.IsBetaVersion() && score >= TestingScores)
        {
            QuibLog.Warn("Not submitting Testing score : " + score);
            return;
        }

        QuibGameServiceManager.Instance.SubmitScore(Leaderboard, score, 0);
    }

    /// <param name="setScore">Also gives one star to every level up to there that has no score.</param>
    public void CheckLevelsAreUnlocked(long levelNumber, bool setScore)
    {
        var level = ToLevel(levelNumber);
        if (setScore)
        {
            GiveDefaultScores(Math.Min(level, MAX_LEVELS - 1));
        }

        QuibLog.Warn("ScoreManager: Default setting score: " + level);
        LevelProgressStore.SetUnlock(level);
    }

    public void GameServiceDataLoaded()
    {
        // One connection is handled per Initialize; later ones are ignored until it subscribes
        // again.
        QuibGameServiceManager.OnPlayerConnected -= GameServiceDataLoaded;
        if (QuibEventManager.Instance.IsReady(EVENT_HIGH_SCORE, true))
        {
            QuibGameServiceManager.Instance.GetCurrentPlayerScore(Leaderboard, LeaderboardSpan.AllTime, LeaderboardCollection.Public, OnScoreFetched);
        }
    }

    protected override void RefreshPause()
    {
        base.RefreshPause();
        // Replaces the value in memory with the stored one, so a change to HighScore must be saved
        // or it is lost here.
        ReadScore();
    }

    /// <summary>Leaderboards, the cloud and gifts hand in any number at all.</summary>
    static int ToLevel(long number) => (int)Math.Clamp(number, 0, MAX_LEVELS);

    static void GiveDefaultScores(int lastLevel)
    {
        // The list is fixed before scores are written. A lazy query would run again for the count
        // and the log, and no longer find the levels just filled. A lastLevel of 0 gives an empty
        // range.
        var unscored = Enumerable.Range(1, lastLevel).Where(level => LevelProgressStore.GetScore(level) == 0).ToList();
        foreach (var level in unscored)
        {
            var score = Rng.Rules.Range(LevelProgressStore.GetScoreForStar(level, 1), LevelProgressStore.GetScoreForStar(level, 2));
            LevelProgressStore.SetScore(level, score);
        }

        if (unscored.Count > 0)
        {
            QuibLog.Warn("ScoreManager: Default setting score: " + string.Concat(unscored.Select(level => level + ",")));
        }
    }

    void ReadScore() => HighScore = ToLevel(Prefs.GetLong(HIGH_SCORE_PP));

    void SaveScores() => Prefs.SetLong(HIGH_SCORE_PP, HighScore);

    void OnScoreFetched(long? highScoreCloud)
    {
        if (highScoreCloud is { } fetched)
        {
            QuibLog.Info("ScoreManager highScoreCloud = " + fetched);
            // The larger level wins, so an older cloud value cannot lower local progress. A null
            // result skips this and the 48-hour reset, yet the save and the delayed restore still
            // run.
            HighScore = Math.Max(HighScore, ToLevel(fetched));
            QuibEventManager.Instance.ResetRegisterEventHours(EVENT_HIGH_SCORE, 48);
        }

        SaveScores();
        Tween.After(Owner, 5, () => CheckLevelsAreUnlocked(HighScore, true));
    }
}
