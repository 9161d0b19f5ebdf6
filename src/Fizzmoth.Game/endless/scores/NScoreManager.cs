/*
 * Keeps three endless-mode records in memory, writes them to Prefs as soon as one changes, then
 * offers the changed one to its leaderboard. Score and time are bests that move only when beaten,
 * while keys are a running sum. ReadScore has to fill the fields before a submit, or a low result
 * would beat the initial zeros and overwrite the stored records; it runs on creation, in
 * RefreshPause and from LoomvaleManager.Initialize.
 */
namespace Fizzmoth.Game.Endless;

/// <summary>The player's endless records, and their way to the three leaderboards.</summary>
public sealed class NScoreManager : QuibSingleton<NScoreManager>
{
    public const string HIGH_SCORE_PP = "LoomvaleHighScorePP";
    public const string HIGH_TIME_PP = "LoomvaleHighTimePP";
    public const string HIGH_KEY_COUNT_PP = "LoomvaleKeyCountPP";
    public const string HIGH_TIME_PP_RANK = "NScoreManger.LoomvaleHighTimeRank";
    public const string HIGH_KEY_COUNT_PP_RANK = "NScoreManger.LoomvaleKeyCountRank";

    long highScore;
    long highTime;

    /// <summary>The gold keys of all runs, added up.</summary>
    long highKeyCount;

    public void SubmitScore(int score)
    {
        if (score > highScore)
        {
            highScore = score;
            SaveScores();
            SubmitToLeaderboard(GameServiceManager.LOOMVALE_SCORE_LEADERBOARD_ID, score);
        }
    }

    /// <param name="time">Whole seconds.</param>
    public void SubmitTime(int time)
    {
        if (time > highTime)
        {
            highTime = time;
            SaveScores();
            // Android is sent milliseconds and other devices seconds: a best of 75 goes out as
            // 75000 or as 75. The stored record stays in seconds, so the comparison above works
            // alike on both.
            SubmitToLeaderboard(GameServiceManager.LOOMVALE_TIME_LEADERBOARD_ID, Phone.Device.IsAndroid ? highTime * 1000 : highTime);
        }
    }

    public void SubmitKey(int keys)
    {
        highKeyCount += keys;
        SaveScores();
        SubmitToLeaderboard(GameServiceManager.LOOMVALE_KEY_LEADERBOARD_ID, highKeyCount);
    }

    public void SubmitToLeaderboard(string leaderboardId, long score)
    {
        // Without a login the result is not queued here. The submit methods have stored the record
        // by then, and the key total catches up at the next submit because the whole sum is sent.
        if (LoginManager.Instance.IsConnected)
        {
            QuibGameServiceManager.Instance.SubmitScore(leaderboardId, score, 0);
        }
    }

    public void ReadScore() =>
        (highScore, highTime, highKeyCount) = (Prefs.GetLong(HIGH_SCORE_PP), Prefs.GetLong(HIGH_TIME_PP), Prefs.GetLong(HIGH_KEY_COUNT_PP));

    public void SaveScores()
    {
        Prefs.SetLong(HIGH_SCORE_PP, highScore);
        Prefs.SetLong(HIGH_TIME_PP, highTime);
        Prefs.SetLong(HIGH_KEY_COUNT_PP, highKeyCount);
    }

    public void SaveRanks(int timeRank, int keyRank)
    {
        QuibLog.Dbg("saving ranks");
        Prefs.SetLong(HIGH_TIME_PP_RANK, timeRank);
        Prefs.SetLong(HIGH_KEY_COUNT_PP_RANK, keyRank);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ReadScore();
    }

    protected override void RefreshPause()
    {
        base.RefreshPause();
        ReadScore();
    }
}
