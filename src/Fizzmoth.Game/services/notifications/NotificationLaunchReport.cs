namespace Fizzmoth.Game.Services;

/// <summary>Tells both analytics channels which notification opened the game.</summary>
public static class NotificationLaunchReport
{
    public static void CheckOpenNotificationId()
    {
        if (Phone.Device.IsAndroid)
        {
            OnAndroidNotificationIdLoaded(QuibLocalNotificationManager.Instance.GetAppLaunchNotificationId());
        }
        else if (Phone.Device.IsIos)
        {
            Phone.NotificationCentre.GetDelivered(OnIosNotificationLoaded);
        }
    }

    static void OnAndroidNotificationIdLoaded(int id)
    {
        QuibLog.Info("Opened android application from notification ID: " + id);
        if (QuibLocalNotificationManager.Instance.LoadPendingNotifications(includeAll: true).Find(record => record.id == id) is { } opened)
        {
            QuibLog.Info($"Opened android application from notification : {opened.message} , {opened.title}");
            Report(opened.title, opened.message);
        }
    }

    static void OnIosNotificationLoaded(IReadOnlyList<NotificationRequest> delivered)
    {
        if (delivered.Count == 0)
        {
            Log.Write("Opened ios application without any notification");
            return;
        }

        string body = delivered[0].Body.Replace("%%", "%");
        Log.Write("Opened ios application from notification: " + body);
        Report(Communicator.GAME_NAME, body);
    }

    static void Report(string title, string message)
    {
        QuibGoogleAnalytics.Client.SendEventHit(Constants.Analytics.Notifications.CATEGORY, title, message);
        QuibFirebaseAnalytics.SendNotificationHit(message);
    }
}
