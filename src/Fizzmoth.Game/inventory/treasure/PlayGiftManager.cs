/*
 * Keeps the moment on the game clock at which the treasure falls due, and an index of the
 * countdowns started, which picks the length of the next one. RefreshPause loads both, SetHit
 * moves the moment and stores it, and Save also runs at intervals so that the stored remainder
 * follows play.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The treasure's countdown. It runs on game time, so only playing brings the treasure nearer.</summary>
public sealed class PlayGiftManager : QuibSingleton<PlayGiftManager>
{
    const string PP_KEY_SECOND = "PlayGiftManager.RemainingSeconds";
    const string PP_KEY_INDEX = "PlayGiftManager.SessionIndex";
    const double HoursBetweenSessions = 6;

    /// <summary>The most play time that a killed game forgets.</summary>
    const float SaveInterval = 20;

    float nextHit;
    int sessionHitIndex;

    public void Initialize()
    {
        RefreshPause();
        CallEvery(nameof(Save), SaveInterval, SaveInterval, Save);
    }

    /// <summary>Starts the next countdown, which is longer than the last.</summary>
    public void Reset() => SetHit(AppConfig.GetLocalGiftTime(sessionHitIndex++));

    public bool IsAvailable() => Time.Game > nextHit;

    public void MarkReady()
    {
        if (!IsAvailable())
        {
            SetHit(0);
        }
    }

    public float GetRemainingSeconds() => nextHit - Time.Game;

    public string GetRemainingTimeString(string? readyText = null)
    {
        var seconds = (int)GetRemainingSeconds();
        // The last part of a second already counts as ready here: 0.9 seconds left is cut to 0.
        return readyText is not null && seconds < 1 ? readyText : TimeSpan.FromSeconds(seconds).ToQuibString();
    }

    public void SetHit(float deltaTime)
    {
        nextHit = Time.Game + deltaTime;
        Save();
    }

    protected override void Save()
    {
        // Stores the seconds left, not the moment, because RefreshPause adds them to whatever the
        // game clock shows then.
        Prefs.SetInt(PP_KEY_SECOND, (int)GetRemainingSeconds());
        Prefs.SetInt(PP_KEY_INDEX, sessionHitIndex);
    }

    protected override void RefreshPause()
    {
        if (LocalAnalytics.Instance.GetTimeSinceLastSession().TotalHours > HoursBetweenSessions)
        {
            // A long break sets the index back to 0 but leaves the stored countdown as it was.
            Prefs.SetInt(PP_KEY_INDEX, 0);
        }

        sessionHitIndex = Prefs.GetInt(PP_KEY_INDEX, 0);
        if (Prefs.HasKey(PP_KEY_SECOND))
        {
            nextHit = Time.Game + Prefs.GetInt(PP_KEY_SECOND, 0);
        }
        else
        {
            Reset();
        }
    }
}
