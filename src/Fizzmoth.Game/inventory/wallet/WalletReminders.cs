/*
 * Plans the reminders for two moments, when the lives are full again and when the next free spin
 * falls due. A new plan cancels the one before it by the id kept here, and nothing is scheduled
 * unless the user's settings ask for it.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Keeps the notifications of full lives and of a ready spin in step with the wallet.</summary>
sealed class WalletReminders
{
    const int MostLivesToRemindAt = 2;
    const float CloseEnoughSeconds = 30;
    const float ShortestSpinWait = 60;

    /// <summary>
    /// The moment last planned for; DateTime.MinValue makes the next call with few lives plan
    /// again.
    /// </summary>
    DateTime lastFullTime;
    int? lifeNotificationId;
    int? spinNotificationId;

    public void FollowLives(int lives, int cap)
    {
        if (lives > MostLivesToRemindAt)
        {
            CancelFullLife();
            return;
        }

        var seconds = (cap - lives) * ItemManager.LIFE_TIMER_SEC;
        // A moment within 30 seconds of the planned one keeps the existing plan, so frequent calls
        // do not reschedule it.
        if (Math.Abs(seconds - (lastFullTime - Time.Now).TotalSeconds) < CloseEnoughSeconds)
        {
            return;
        }

        CancelFullLife();
        // Set after CancelFullLife, which clears it.
        lastFullTime = Time.Now.AddSeconds(seconds);
        if (IsWanted(setting => setting.lifeNotificationOn))
        {
            lifeNotificationId = LocalNotifications.Instance.ScheduleFullLife((int)seconds);
        }
    }

    public void CancelFullLife()
    {
        Cancel(lifeNotificationId);
        lastFullTime = DateTime.MinValue;
    }

    public void FollowSpinTimer()
    {
        var seconds = FreeSpin.TimeRemaining.TotalSeconds;
        // With less than a minute to go, an earlier reminder is left as it is.
        if (seconds < ShortestSpinWait)
        {
            return;
        }

        Cancel(spinNotificationId);
        if (IsWanted(setting => setting.spinNotificationOn))
        {
            spinNotificationId = LocalNotifications.Instance.ScheduleSpinWheel((int)seconds);
        }
    }

    public static bool IsWanted(Func<UserSetting, bool> isOn) =>
        QuibSetting.HasInstance && LocalNotifications.HasInstance
        && QuibSetting.Instance.userSetting is { notificationOn: true } setting && isOn(setting);

    public static void Cancel(int? id)
    {
        if (id is not null && QuibNotificationController.HasInstance)
        {
            QuibNotificationController.Instance.CancelLocalNotification(id.Value);
        }
    }
}
