/*
 * Plays a headless game through sharing a picture, capturing the screen and answering the rating
 * prompt, then checks what reached the clipboard, the outbox, the data folder and the gem count.
 * Each test runs a game of its own. The sharing test creates its profile outside the run, because
 * it reads the outbox after the game has ended.
 */
namespace Fizzmoth.Game.Tests;

/// <summary>Snapshots, and the reward for a rating.</summary>
public sealed class SharingTests
{
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_picture_is_shared_only_with_the_permission(bool permitted)
    {
        using var profile = new TestProfile();
        FreshGame.Run(profile, game =>
        {
            game.Boot();
            QuibPermissionRequester.Instance.IsGranted = permitted;
            PhotoUI.Instance.Show(canSharePhoto: true);
            // The label to tap differs with the permission, yet both ways must leave the clipboard
            // text ending in the game link.
            game.Tap(permitted ? "Copy and save the picture" : "Copy");
            Assert.EndsWith(Communicator.GAME_LINK, Phone.Clipboard.Text);
            Assert.Equal(permitted, game.Heard.Contains("ui/camera"));
        });
        Assert.Equal(permitted, Assert.Single(profile.Outbox("shared")).ContainsKey("Picture"));
    }

    [Fact]
    public void A_capture_has_its_border_and_deletes_nothing_outside_the_data_folder() => FreshGame.Run(game =>
    {
        Photo? picture = null;
        QuibScreenshot.Instance.ScreenCaptured += captured => picture = captured;
        QuibScreenshot.Instance.CaptureScreen(10);
        // The file exists before a capture is aimed at its path, so unchanged text proves the
        // capture did not overwrite it.
        DataFolder.WriteText("keep/me.txt", "mine");
        QuibScreenshot.Instance.Capture("keep/me.txt");
        QuibScreenshot.Instance.Capture("shot.png");
        game.Wait(0.1f);
        // If the event had not fired, both sizes would be null and the comparison would fail.
        Assert.Equal((1100, 1940), (picture?.Width, picture?.Height));
        Assert.Equal("mine", DataFolder.ReadText("keep/me.txt"));
        Assert.NotNull(Photo.Decode(DataFolder.ReadBytes("shot.png")));
    });

    [Theory]
    [InlineData("Stars5", true), InlineData("Not now", false)]
    public void Gems_are_paid_for_a_rating_but_not_for_a_glance_at_the_store(string choice, bool paid) => FreshGame.Booted(game =>
    {
        var gems = ItemManager.Gems;
        RateDialog.Instance.Prompt();
        game.Tap("RateNow");
        game.Tap(choice);
        game.Wait(2);
        Assert.Equal(!paid, game.Shows("Please give us a great review!"));
        game.Wait(15);
        // A paid rating may add any one of the configured amounts; otherwise the only accepted
        // gain is 0.
        Assert.Contains(ItemManager.Gems - gems, paid ? AppConfig.GoldGiftRate : [0]);
        Assert.Equal(paid, RatePrompter.Instance.RatedAnyVersion);
    });
}
