/*
 * Drives the phone's system windows in a headless game: link prompts, sheets and notifications. A
 * test advances the game with Wait, Step or Until, acts through taps or key events, then checks
 * the visible controls or the recorded desktop state. The notification test runs the game twice on
 * one TestProfile, because what the first run schedules must reach the second.
 */
namespace Fizzmoth.Game.Tests;

public sealed class SystemWindowTests
{
    [Theory]
    [InlineData("https://fizzmoth.example/play", true), InlineData("mailto:help@fizzmoth.example", true)]
    [InlineData("market://details?id=x", false), InlineData("file:///bin/sh", false), InlineData("--version", false)]
    public void Only_web_and_mail_links_can_be_opened(string url, bool opens) => FreshGame.Run(game =>
    {
        Phone.Links.Open(url);
        game.Until("Copy");
        game.Wait(1);
        // A refused address gets no Open control, so Copy is tapped and the address must land in
        // the desktop text.
        game.Tap(Sight.Control("Open") is null ? "Copy" : "Open");

        Assert.Equal(opens ? [url] : [], game.Desktop.OpenedUrls);
        Assert.Equal(opens ? "" : url, game.Desktop.Text);
    });

    /// <summary>
    /// Digits are passed over in the search for the first letter: "12 שלום" is set from the right,
    /// while "42 …" has no letter and stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Close", false), InlineData("إغلاق", true), InlineData("12 שלום", true), InlineData("Ok שלום", false), InlineData("42 …", false)]
    public void A_sheet_sets_a_text_from_the_right_when_its_first_letter_is_written_so(string text, bool fromRight) => FreshGame.Run(game =>
    {
        new SystemSheet("Reading", "Sheet").Text(text).CancelButton("Cancel").Show();
        game.Wait(1);

        Assert.Equal(fromRight, Renderer.InView().OfType<Label>().Any(label => label.RightToLeft));
    });

    [Fact]
    public void The_back_key_cancels_the_sheet_on_top_once_and_the_game_does_not_see_it() => FreshGame.Run(game =>
    {
        var cancelled = new List<string>();
        foreach (string name in (string[])["Below", "Above"])
        {
            new SystemSheet(name, name).CancelButton("Cancel " + name, () => cancelled.Add(name)).Show();
        }

        game.Wait(1);
        Assert.Equal(["Cancel Above"], Sight.Controls().Select(control => control.Name));
        Input.Queue.KeyDown(Key.Escape);
        game.Step();
        // The sheet swallows the press, so Escape must not read as held although its key is still
        // down.
        Assert.False(Input.KeyHeld(Key.Escape));
        Input.Queue.KeyUp(Key.Escape);
        game.Tap("Cancel Below");
        // Both sheets are gone by now, so this press must add nothing to the list.
        game.Back();

        Assert.Equal(["Above", "Below"], cancelled);
    });

    [Theory]
    [InlineData("Android", "💖 Life is full 💖"), InlineData("IPhonePlayer", "Life is full")]
    public void A_notification_that_fell_due_between_runs_shows_once_and_a_tap_on_it_is_reported(string platform, string title)
    {
        using var profile = new TestProfile().WithSettings("device", $$"""{ "platform": "{{platform}}" }""");
        FreshGame.Run(profile, game =>
        {
            _ = TextStrings.Instance;
            LocalNotifications.Instance.ScheduleFullLife(960);
            QuibNotificationController.Instance.CancelLocalNotification(LocalNotifications.Instance.ScheduleSpinWheel(900));
            game.Wait(3);
            Assert.Empty(Sight.Texts());
            // 1000 seconds pass both due times, 960 and the cancelled 900. No step follows, so the
            // surviving notification is left for the next run.
            game.Skip(1000);
        });
        FreshGame.Run(profile, game =>
        {
            LocalNotifications.Instance.Initialize();
            game.Tap(title);
            game.Wait(2);
            Assert.Empty(Sight.Texts());
        });

        var hit = Assert.Single(profile.Outbox("tracker"), line => (string?)line["Hit"]!["Category"] == "Notifications");
        Assert.Contains("All your lives are full", (string?)hit["Hit"]!["Label"]);
    }
}
