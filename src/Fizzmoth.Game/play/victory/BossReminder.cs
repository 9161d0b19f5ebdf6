/*
 * Replaces the pending reminder with one for the first dragon level after the given level, whether
 * that level was won or lost.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Keeps one notification scheduled about the next dragon on the player's way.</summary>
public static class BossReminder
{
    /// <summary>
    /// Null while nothing is scheduled; held only in memory.
    /// </summary>
    static int? bossNotificationId;

    public static void ScheduleBossNotification(int level)
    {
        if (bossNotificationId is { } scheduled)
        {
            QuibNotificationController.Instance.CancelLocalNotification(scheduled);
            bossNotificationId = null;
        }

        // Past the last dragon level the search finds nothing, and no reminder stays scheduled.
        for (var next = level + 1; next <= ScoreManager.MAX_LEVELS; next++)
        {
            if (GlobalData.IsDragonLevel(next))
            {
                bossNotificationId = Schedule(next);
                return;
            }
        }
    }

    /// <summary>
    /// The first matching test wins, so double boss outranks mini boss.
    /// </summary>
    static int Schedule(int level) =>
        GlobalData.IsDragonDoubleBossLevel(level) ? LocalNotifications.Instance.ScheduleBossNotification(level)
        : GlobalData.IsDragonMiniBossLevel(level) ? LocalNotifications.Instance.ScheduleMiniBossNotification(level)
        : LocalNotifications.Instance.ScheduleMinionNotification(level);
}
