/*
 * Follows one level at a time through counters that LevelStarted resets, so that call has to come
 * before the others. Shots and boosts add to a level total and a phase total; PhaseFinished
 * reports and clears the phase total, and LevelFinished closes the last phase before reporting the
 * level. Phase and continue events go out for rigged levels alone, and the final Google event is
 * limited to a sample of players unless a level-up was used.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Counts the balls that a level takes, and reports its start, its phases, its continues and its result.</summary>
public sealed class LevelPlayMonitor : QuibSingleton<LevelPlayMonitor>
{
    const string CATEGORY = "LevelMonitor";
    const int BOOST_BALLS_ADDITION = 3;
    const string PP_KEY_REPORTING_LEVEL = "LevelPlayMonitor.PP_KEY_REPORTING_LEVEL";

    int myBallCount;
    int myLevelNum;
    int phaseBallCount;
    int currentPhase;

    public static string GetScreenName(int level) => GlobalData.IsLoomvaleLevel(level) ? "Loomvale" : "Game-" + level;

    /// <summary>
    /// Converts a boost into the balls it stands for: 3 for Bomb or Magic, 4 for Fireball or Snake,
    /// 0 for the rest. Twenty calls to BallShooted and one Bomb thus count as 23.
    /// </summary>
    public static int GetBoostEquivalentBalls(BoostType boost) => boost switch
    {
        BoostType.Bomb or BoostType.Magic => BOOST_BALLS_ADDITION,
        BoostType.Fireball or BoostType.Snake => BOOST_BALLS_ADDITION + 1,
        _ => 0,
    };

    public void LevelStarted(int level, int phase)
    {
        myBallCount = phaseBallCount = 0;
        // Set before anything is sent, because Send and the continue events read the level from
        // this field.
        myLevelNum = level;
        currentPhase = phase;
        if (level is >= 1 and <= ScoreManager.MAX_LEVELS)
        {
            LocalAnalytics.Instance.ReportLevelPlay(level);
            QuibFirebaseAnalytics.SendLevelStartHit(level);
            QuibGoogleAnalytics.Instance.SetScreen(GetScreenName(level));
        }
        else if (GlobalData.IsLoomvaleLevel(level))
        {
            Send("Loomvale", "Started", "", -1);
        }
    }

    public void BallShooted() => CountBalls(1);

    public void BoostUsed(BoostType boost)
    {
        SendContinueEvent("Booster_" + boost, 1);
        CountBalls(GetBoostEquivalentBalls(boost));
    }

    public void PhaseFinished()
    {
        if (GlobalData.IsRiggedLevel(myLevelNum))
        {
            QuibLog.Dbg($"Phase [{currentPhase}] finished in [{phaseBallCount}] balls");
            Send("RigPhaseBalls", "Level_" + myLevelNum, "Phase_" + currentPhase, phaseBallCount);
        }

        // Clears the phase total on unrigged levels too, while myBallCount keeps running for the
        // level's result.
        phaseBallCount = 0;
        currentPhase++;
    }

    public void ContinueShown(int coinPrice) => SendContinueEvent("Show", coinPrice);
    public void ContinueDeclined(int coinPrice) => SendContinueEvent("Decline", coinPrice);
    public void ContinuePurchased(int coinPrice) => SendContinueEvent("Purchased", coinPrice);
    public void ContinuedByVideo(int balls) => SendContinueEvent("Video", balls);
    public void LevelUpUsed(int dollarPrice) => SendContinueEvent("LevelUp", dollarPrice);

    public void LevelFinished(bool won, bool usedLevelUp, int score)
    {
        if (GlobalData.IsLoomvaleLevel(myLevelNum))
        {
            return;
        }

        // The last phase has no other closing call here, so it is reported now. This also advances
        // currentPhase, but leaves the myBallCount used below intact.
        PhaseFinished();
        var result = !won ? "Lose" : usedLevelUp ? "LevelUp" : "Win";
        var stars = LevelProgressStore.GetStar(myLevelNum, score);
        QuibFirebaseAnalytics.SendLevelMonitorHit(myLevelNum, myBallCount, score, result, stars);
        QuibGoogleAnalytics.Instance.SetScreen(GetScreenName(myLevelNum));
        // A level-up result skips the sample. When it won, -1 replaces the ball count; a loss
        // still sends the count.
        if (usedLevelUp || CanSend())
        {
            Send(CATEGORY, result, myLevelNum.ToLevelString(), won && usedLevelUp ? -1 : myBallCount);
        }
    }

    /// <summary>
    /// Picks the lowest level this player will report. Each draw happens only if the one before
    /// failed, so the later weights apply to the remaining players.
    /// </summary>
    static int SampleReportingLevel() =>
        QuibRandom.getRandomWeightageBool(10) ? 1
        : QuibRandom.getRandomWeightageBool(25) ? 10
        : QuibRandom.getRandomWeightageBool(50) ? 50
        : 100;

    static void SetReportingLevel(int level) => Prefs.SetInt(PP_KEY_REPORTING_LEVEL, level);

    /// <summary>Nearly everyone plays the first levels, so only a sample of the players reports them.</summary>
    bool CanSend()
    {
        // Drawn once and stored, so a player stays in the same group. With a stored 50, level 49
        // is held back and level 50 is sent.
        if (!Prefs.HasKey(PP_KEY_REPORTING_LEVEL))
        {
            SetReportingLevel(SampleReportingLevel());
        }

        return myLevelNum >= Prefs.GetInt(PP_KEY_REPORTING_LEVEL);
    }

    void CountBalls(int balls)
    {
        myBallCount += balls;
        phaseBallCount += balls;
    }

    /// <summary>
    /// The value's unit depends on the action: coins, balls, dollars, or a plain 1 for a booster.
    /// </summary>
    void SendContinueEvent(string action, int value)
    {
        if (GlobalData.IsRiggedLevel(myLevelNum))
        {
            Send("RigContinuePhase", $"Level_{myLevelNum}.{currentPhase}", action, value);
        }
    }

    void Send(string category, string action, string label, int value)
    {
        QuibGoogleAnalytics.Instance.SendEventHit(category, action, label, value, screenName: GetScreenName(myLevelNum));
    }
}
