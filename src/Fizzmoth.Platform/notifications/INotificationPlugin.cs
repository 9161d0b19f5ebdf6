namespace Fizzmoth.Platform;

/// <summary>The game's Android notification plugin. Scheduling an id again replaces what was pending under it.</summary>
public interface INotificationPlugin
{
    void SetNotification(PluginNotification notification);

    void SetRepeatingNotification(PluginNotification notification, long intervalMs);

    void CancelPendingNotification(int id);

    void ClearShowingNotifications();

    void CreateChannel(PluginChannel channel);

    /// <summary>The id of the notification that opened the game, once; otherwise -1.</summary>
    int GetOpenedNotificationID();
}
