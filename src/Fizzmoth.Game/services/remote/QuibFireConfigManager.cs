/*
 * Initialize hands the built-in defaults to the remote service and then makes the same timer check
 * as a resume. When the timer is due, FetchDataAsync sets it to one hour and starts the fetch.
 * OnFetched moves it to six hours on success only, so after another outcome a start or resume can
 * try again once the hour is over.
 */
namespace Fizzmoth.Game.Services;

/// <summary>Fetches the remote configuration at start and on a resume, when its timer is due.</summary>
public sealed class QuibFireConfigManager : QuibSingleton<QuibFireConfigManager>
{
    const string EVENT_FETCH_CONFIG_KEY = "QuibFireConfigManager.EVENT_FETCH_CONFIG_KEY";
    const float EVENT_FETCH_CONFIG_FAIL_HOURS = 1;
    const float EVENT_FETCH_CONFIG_HOURS = 6;
    const string Tag = "@@@@@@@@@@@@@@@@@ ";
    const string CompletionTag = "(\"" + Tag;

    public static event Action ConfigUpdated = () => { };

    public void Initialize()
    {
        Phone.RemoteConfig.SetDefaults(QuibFireConfig.defaultConfigValues);
        RefreshPause();
    }

    public void FetchDataAsync()
    {
        QuibLog.Info(Tag + "Firebase Remote Config Fetching data...");
        // Set before the fetch starts, so that the one-hour retry stands even if the callback
        // never comes.
        FetchAgainIn(EVENT_FETCH_CONFIG_FAIL_HOURS);
        Phone.RemoteConfig.Fetch(OnFetched);
    }

    protected override void RefreshPause()
    {
        if (QuibEventManager.Instance.IsReady(EVENT_FETCH_CONFIG_KEY, true))
        {
            FetchDataAsync();
        }
    }

    // A plain reset would keep the period that the timer was first given.
    static void FetchAgainIn(float hours) =>
        QuibEventManager.Instance.ResetEventTo(EVENT_FETCH_CONFIG_KEY, hours * 3600, Phone.Clock.UtcNow.AddHours(hours));

    static void OnFetched(ConfigFetch fetch)
    {
        switch (fetch.Status)
        {
            case ConfigFetchStatus.Success:
                QuibLog.Info(CompletionTag + "Firebase  Fetch completed successfully!");
                // Activation comes before ConfigUpdated, so that subscribers read the new values.
                Phone.RemoteConfig.ActivateFetched();
                FetchAgainIn(EVENT_FETCH_CONFIG_HOURS);
                QuibLog.Info(CompletionTag + $"Firebase Remote data loaded and ready (last fetch time {fetch.TimeUtc}).");
                Log.Guard(ConfigUpdated);
                break;
            case ConfigFetchStatus.Pending:
                QuibLog.Info(CompletionTag + "Firebase Latest Fetch call still pending.");
                break;
            case ConfigFetchStatus.Cancelled:
                QuibLog.Warn(CompletionTag + "Firebase Fetch canceled.");
                break;
            // Throttled and Error both land here, and LogFailure tells them apart.
            default:
                LogFailure(fetch);
                break;
        }

        // Logged after every outcome, so a failed fetch still shows which values are in effect.
        QuibLog.Warn(" @@@@ QuibFireConfig  = " + QuibFireConfig.ToConfigString());
    }

    /// <summary>
    /// A status that is neither Throttled nor Error gets just the general line.
    /// </summary>
    static void LogFailure(ConfigFetch fetch)
    {
        QuibLog.Warn(CompletionTag + "Firebase Fetch encountered an error.");
        if (fetch.Status == ConfigFetchStatus.Throttled)
        {
            QuibLog.Error(CompletionTag + "Firebase Fetch throttled until " + fetch.TimeUtc);
        }
        else if (fetch.Status == ConfigFetchStatus.Error)
        {
            QuibLog.Warn(CompletionTag + "Firebase Fetch failed for unknown reason");
        }
    }
}
