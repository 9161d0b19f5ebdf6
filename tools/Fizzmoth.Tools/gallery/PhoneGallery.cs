namespace Fizzmoth.Tools;

/// <summary>The windows of the phone's own.</summary>
public sealed class PhoneGallery : IGalleryEntries
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        new("phone-link", _ => Phone.Links.Open(Communicator.GAME_LINK)),
        new("phone-notification", _ => LocalNotifications.Instance.ScheduleFullLife(1)) { Settle = 3 },
        new("phone-notification-dragon", game =>
        {
            LocalNotifications.Instance.ScheduleBossNotification(40);
            game.Skip(TimeSpan.FromDays(2).TotalSeconds);
        })
        {
            Settle = 2,
        },
    ];
}
