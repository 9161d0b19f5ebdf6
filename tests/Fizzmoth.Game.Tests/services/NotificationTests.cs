/*
 * Checks the reminders from scheduling down to the stored record. LocalNotifications turns a
 * reminder into words and an id, and the pending records are kept as text under one preference
 * key, which the tests read through the manager or decode themselves. The emoji test needs no
 * game, since it calls a plain function.
 */
using System.Text;

namespace Fizzmoth.Game.Tests;

public sealed class NotificationTests
{
    const string RecordsKey = "AndroidNotificationManagerKey";

    static LocalNotifications Reminders => LocalNotifications.Instance;

    static List<QuibLocalNotificationTemplate> Pending => QuibLocalNotificationManager.Instance.LoadPendingNotifications();

    [Theory]
    [InlineData(true), InlineData(false)]
    public void The_reschedule_replaces_everything_pending_and_honours_the_switch(bool on) => FreshGame.Run(game =>
    {
        _ = TextStrings.Instance;
        Reminders.ScheduleSpinWheel(5000);
        QuibSetting.Instance.userSetting.notificationOn = on;
        Reminders.Initialize();
        game.Wait(31);
        Reminders.ScheduleBossNotification(40);

        var missYou = Pending.FindAll(record => record.title.Contains("Fizzmoth"));
        // The hours are rounded because the clock has moved on since the reminders were scheduled,
        // which leaves each slightly short of a whole number.
        Assert.Equal(on ? [25, 48, 120, 350] : [], missYou.Select(record => Math.Round((record.fireDate - Time.Now).TotalHours)));
        Assert.Equal(missYou, missYou.DistinctBy(record => record.message));
        // The spin wheel reminder was scheduled before the switch was set, so it must be gone in
        // both cases.
        Assert.DoesNotContain(Pending, record => record.title.Contains("Spin Wheel"));
        Assert.Equal(on, Pending.Exists(record => record.message.EndsWith("at Level 40 ☃")));
    });

    [Fact]
    public void The_same_words_keep_their_id_through_a_kill_and_cancelling_it_removes_every_record()
    {
        using var profile = new TestProfile();
        FreshGame.Run(profile, game =>
        {
            _ = TextStrings.Instance;
            Assert.Equal([1, 2], [Reminders.ScheduleMinionNotification(10), Reminders.ScheduleMinionNotification(30)]);
            game.Step();
            game.Kill();
        });
        FreshGame.Run(profile, game =>
        {
            _ = TextStrings.Instance;
            Assert.Equal(2, Reminders.ScheduleMinionNotification(30));
            // Records are joined by "|", so this puts an unreadable one in front of the real ones.
            // Cancelling must cope with it, and it is absent from what is stored afterwards.
            Prefs.SetString(RecordsKey, "damaged|" + Prefs.GetString(RecordsKey));
            QuibNotificationController.Instance.CancelLocalNotification(2);

            // Only the Level 10 record remains, as Base64 of its fields joined by "|||". Id 2 was
            // scheduled in both runs, and neither record may survive.
            Assert.Equal(
                $"1|||🦝 hit or miss? 🦝|||Ha, Come and meet me at Level 10 ❄|||{RunOptions.OrdinaryDay.AddDays(2).Ticks}|||False||||||0",
                Encoding.UTF8.GetString(Convert.FromBase64String(Prefs.GetString(RecordsKey))));
        });
    }

    [Fact]
    public void A_failing_plugin_does_not_trouble_the_caller() => FreshGame.Run(game =>
    {
        Phone.NotificationPlugin = null!;
        // The id is still handed out; the failure shows up only as one recorded exception.
        Assert.Equal(1, Reminders.ScheduleFullLife(960));
        Assert.Single(game.TakeExceptions());
    });

    /// <summary>
    /// Each animal has its own lowest level: 🦝 is kept at 28 but not at 27. The substitute depends
    /// on the level too, 🐺 at 19 and 🃏 at 18.
    /// </summary>
    [Theory]
    [InlineData("🦝", 28, "🦝"), InlineData("🦝", 27, "🐺")]
    [InlineData("🦍", 24, "🦍"), InlineData("🦍", 19, "🐺"), InlineData("🦍", 18, "🃏")]
    public void An_old_system_gets_an_emoji_it_can_draw(string animal, int apiLevel, string shown) =>
        Assert.Equal(shown, NotificationEmoji.ValidateEmoji(animal, apiLevel));
}
