/*
 * Pictures system windows without booting the game. Entry therefore prepares by hand what they
 * need, the texts and a backdrop, and gives them two seconds. Reminder adds the steps for a
 * notification: schedule it, let some time run, then jump the clock past its due time.
 */
namespace Fizzmoth.Tools;

/// <summary>The windows of the phone's own.</summary>
public sealed class PhoneGallery : IGalleryEntries
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Entry("phone-link", _ => Phone.Links.Open(Communicator.GAME_LINK)),
        Entry("phone-list", _ => new SystemSheet("Sample", "Choose a player")
            .Text("A list scrolls when it is long.")
            .Rows(Enumerable.Range(1, 8).Select(Player))
            .CancelButton("Cancel")
            .Show()),
        Reminder("lives", reminders => reminders.ScheduleFullLife(60)),
        Reminder("wheel", reminders => reminders.ScheduleSpinWheel(60)),
        Reminder("ticket", reminders => reminders.ScheduleLoomvaleTicket(60)),
        Reminder("minion", reminders => reminders.ScheduleMinionNotification(10)),
        Reminder("dragon", reminders => reminders.ScheduleBossNotification(40)),
        Reminder("miss-you", reminders => reminders.Run(reminders.ScheduleMissYouNotifications([1]))),
    ];

    /// <summary>
    /// Four portraits are used in turn, so player 5 has the first again. The value is a whole
    /// division, 9000 / 7 = 1285, shown with digit grouping.
    /// </summary>
    static SheetRow Player(int number) => new($"Player {number}")
    {
        Picture = Art.Get($"portraits/musician-{((number - 1) % 4) + 1}"),
        Detail = "Plays on this computer",
        Value = $"{9000 / number:n0}",
    };

    static GalleryEntry Reminder(string name, Action<LocalNotifications> schedule) => Entry($"phone-notification-{name}", game =>
    {
        schedule(LocalNotifications.Instance);
        game.Wait(6);
        // Skip takes seconds, here 172,800. One jump serves all the reminders, so a new one must
        // fall due within it.
        game.Skip(TimeSpan.FromDays(2).TotalSeconds);
    });

    static GalleryEntry Entry(string name, Action<HeadlessGame> arrange) => new(name, arrange)
    {
        Booted = false,
        Settle = 2,
        Before = () =>
        {
            // Reading the instance is enough to have it created, which is why the value is thrown
            // away.
            _ = TextStrings.Instance;
            Kit.Screen("Backdrop", Layers.Hud, Kit.Picture("Stage", Art.Get("loading/backdrop"), 1080, 1920)).Spawn();
        },
    };
}
