namespace Fizzmoth.Platform;

/// <summary>The iOS notification centre, and the badge on the game's icon.</summary>
public interface INotificationCentre
{
    int BadgeCount { get; set; }

    /// <param name="done">Receives null, or what went wrong.</param>
    void Add(NotificationRequest request, Action<string?> done);

    void RemovePending(int id);

    void RemoveAllPending();

    void GetDelivered(Action<IReadOnlyList<NotificationRequest>> done);
}
