/*
 * Routes cancel requests by platform: iOS goes straight to the notification centre, while Android
 * goes through the manager, so that its stored list keeps step with the plugin. On other devices
 * both methods do nothing.
 */
namespace Fizzmoth.Game.Services;

/// <summary>Cancels local notifications on whichever platform the game runs.</summary>
public sealed class QuibNotificationController : QuibSingleton<QuibNotificationController>
{
    public void CancelLocalNotification(int id)
    {
        if (Phone.Device.IsIos)
        {
            Phone.NotificationCentre.RemovePending(id);
        }
        else if (Phone.Device.IsAndroid)
        {
            QuibLocalNotificationManager.Instance.CancelLocalNotification(id);
        }
    }

    public void CancelAllLocalNotifications()
    {
        if (Phone.Device.IsIos)
        {
            Phone.NotificationCentre.RemoveAllPending();
        }
        else if (Phone.Device.IsAndroid)
        {
            QuibLocalNotificationManager.Instance.CancelAllLocalNotifications();
        }
    }
}
