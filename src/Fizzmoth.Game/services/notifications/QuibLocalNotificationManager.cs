/*
 * Scheduling sends the notification to the plugin and then adds a record to a list kept in one
 * preferences string. Loading splits that string, skips unreadable pieces and, unless asked for
 * all, leaves out records whose time has passed. Each save rewrites the whole list from what was
 * loaded, so scheduling or cancelling also drops the fired and unreadable records.
 */
namespace Fizzmoth.Game.Services;

/// <summary>Schedules through the Android plugin and keeps the list of what is pending, since the plugin will not say.</summary>
public sealed class QuibLocalNotificationManager : QuibSingleton<QuibLocalNotificationManager>
{
    const string PP_KEY = "AndroidNotificationManagerKey";
    const string PP_ID_KEY = "AndroidNotificationManagerKey_ID";
    /// <summary>
    /// Each record is Base64 text, which has no '|', so the splitter cannot occur inside one.
    /// </summary>
    const char DATA_SPLITTER = '|';

    public event Action<int> OnNotificationIdLoaded = _ => { };

    /// <summary>A counter of its own: the game's ids come from <see cref="LocalNotifications"/>.</summary>
    public int GetNextId()
    {
        int id = Prefs.GetInt(PP_ID_KEY) + 1;
        Prefs.SetInt(PP_ID_KEY, id);
        return id;
    }

    public int ScheduleLocalNotification(QuibAndroidNotificationBuilder builder)
    {
        QuibLocalNotification.ScheduleLocalNotification(builder, [builder.ForegroundAction, builder.BackgroundAction]);
        // The delay becomes a point in time, which IsFired later compares with the clock. Either
        // banner is enough to mark a picture.
        var record = new QuibLocalNotificationTemplate(
            builder.Id,
            builder.Title,
            builder.Message,
            Time.Now.AddSeconds(builder.TimeInSeconds),
            pictureAdded: !string.IsNullOrEmpty(builder.SmallBanner + builder.LargeBanner),
            builder.RewardsOnTap,
            builder.ClickAction);
        SaveNotifications([.. LoadPendingNotifications(), record]);
        return builder.Id;
    }

    public List<QuibLocalNotificationTemplate> LoadPendingNotifications(bool includeAll = false)
    {
        var records = new List<QuibLocalNotificationTemplate>();
        foreach (string piece in Prefs.GetString(PP_KEY).Split(DATA_SPLITTER, StringSplitOptions.RemoveEmptyEntries))
        {
            // The try is inside the loop so that one bad piece is logged and skipped while the
            // others still load.
            try
            {
                records.Add(QuibLocalNotificationTemplate.Parse(piece));
            }
            catch (FormatException failure)
            {
                Log.Write("Loading the notification data failed: " + failure.Message);
            }
        }

        return records.FindAll(record => includeAll || !record.IsFired);
    }

    public void SaveNotifications(List<QuibLocalNotificationTemplate> records)
    {
        if (records.Count == 0)
        {
            Prefs.DeleteKey(PP_KEY);
        }
        else
        {
            Prefs.SetString(PP_KEY, string.Join(DATA_SPLITTER, records.Select(record => record.SerializedString)));
        }
    }

    /// <summary>
    /// With clearFromPrefs false the stored list is left to the caller. CancelAllLocalNotifications
    /// uses this to write the list once and not once per record.
    /// </summary>
    public void CancelLocalNotification(int id, bool clearFromPrefs = true)
    {
        QuibLocalNotification.CancelNotification(id);
        if (clearFromPrefs)
        {
            SaveNotifications(LoadPendingNotifications().FindAll(record => record.id != id));
        }
    }

    public void CancelAllLocalNotifications()
    {
        foreach (var record in LoadPendingNotifications())
        {
            CancelLocalNotification(record.id, clearFromPrefs: false);
        }

        SaveNotifications([]);
    }

    public int GetAppLaunchNotificationId() => QuibLocalNotification.GetAppLaunchNotificationId();

    /// <summary>
    /// Text that is not an integer is ignored and raises no event.
    /// </summary>
    public void OnNotificationIdLoadedEvent(string data)
    {
        if (int.TryParse(data, out int id))
        {
            OnNotificationIdLoaded(id);
        }
    }
}
