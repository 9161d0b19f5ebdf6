/*
 * Checks when advertisements may appear and what they pay. Most tests boot a game on a profile
 * from the store fixture, open the map or a level, and tap through a video to its end or skip it.
 * Time.Scale is watched along the way, since the game stands still during a video and must run
 * again afterwards. The last test covers interstitials, which depend on play time, spacing and
 * purchases.
 */
using static Fizzmoth.Game.Tests.StoreFixture;

namespace Fizzmoth.Game.Tests;

public sealed class AdTests
{
    /// <summary>
    /// Local spending of 3 gives 0.2 by itself, but together with a global value of 40 the result
    /// is 0.9, so the larger of the two decides and they are not added.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0), InlineData(3, 0, 0.2f), InlineData(5, 0, 0.5f), InlineData(10, 99, 1)]
    [InlineData(3, 40, 0.9f), InlineData(0, 25, 0.5f), InlineData(0, 4, 0.1f)]
    public void The_premium_factor_follows_the_larger_sign_of_spending(long local, float global, float factor) =>
        Assert.Equal(factor, AdvManager.PremiumFactor(local, global));

    [Fact]
    public void A_video_closed_early_pays_nothing_and_a_watched_one_pays_what_was_shown_once()
    {
        using var profile = Player();
        FreshGame.Booted(profile, game =>
        {
            game.OpenMap();
            // The sum is read from the button before any video, so the later checks compare with
            // what the player was shown.
            var offered = int.Parse(Scenes.FindComponent<RewardedVideoGiftButton>()!.coins.Label!.Text);
            game.Tap("VideoGift");
            game.Tap("WatchVideo");
            game.Wait(2);
            Assert.Equal(0, Time.Scale);
            game.Tap("AdSkip");
            game.Wait(4);
            Assert.Equal((0, 1), (ItemManager.Gems, Time.Scale));

            game.Tap("VideoGift");
            game.Tap("DontShowAgain");
            // Two quick taps must start one video and pay once.
            game.DoubleTap("WatchVideo");
            game.Until("AdDone");
            game.Back();
            game.Wait(4);
            Assert.Equal(offered, ItemManager.Gems);

            // The panel is off now, and the reward of the last video does not carry over.
            game.Tap("VideoGift");
            game.Tap("AdSkip");
            game.Wait(4);
            Assert.Equal(offered, ItemManager.Gems);
        });
    }

    [Fact]
    public void A_lost_level_goes_on_after_a_watched_video_only()
    {
        using var profile = Player(44);
        FreshGame.Booted(profile, game =>
        {
            var bot = game.StartLevel(30);
            var level = GameplayController.Instance;
            // With no bubbles left, the miss loses the level and brings up the offer to continue.
            level.remainBubbleShoot = 0;
            bot.Miss();
            game.Until("VideoContinue");
            game.Tap("VideoContinue");
            game.Wait(1);
            game.Tap("AdSkip");
            game.Wait(2);
            // The skipped video must leave the level lost, with the offer still there for the
            // second try.
            Assert.False(level.IsGameActive());

            game.Tap("VideoContinue");
            game.Until("AdDone");
            game.Tap("AdDone");
            game.Until(level.IsGameTouchable, seconds: 10);
            Assert.Equal((true, 1), (level.remainBubbleShoot > 0, Time.Scale));
        });
    }

    /// <summary>
    /// Each row has one reason to hide the button: level 21 is too low although videos are
    /// available, and at level 22 there is no video to show.
    /// </summary>
    [Theory]
    [InlineData(21, true), InlineData(22, false)]
    public void The_video_gift_hides_from_beginners_and_while_there_is_no_video(int level, bool hasFill)
    {
        using var profile = Player(level).WithSettings("ads", hasFill ? "{}" : """{ "hasFill": false }""");
        FreshGame.Booted(profile, game =>
        {
            game.OpenMap();
            Assert.Null(Sight.Control("VideoGift"));
        });
    }

    [Fact]
    public void Interstitials_wait_for_their_limits_and_end_with_the_first_purchase()
    {
        using var profile = Player(60);
        FreshGame.Booted(profile, game =>
        {
            var places = AdvLocationManager.Instance;
            // Makes the request, gives the advertisement a second to open, then tells whether it
            // is showing.
            bool Appears(Action request)
            {
                request();
                game.Wait(1);
                return AdvManager.Instance.isAdShowing;
            }

            game.Wait(30);
            Assert.False(places.CanShowAd(AdLocation.SPIN_WHEEL));
            // An installation 9 days old with 45 minutes of play opens the first three locations
            // in enum order and leaves the last two closed.
            LocalAnalytics.Instance.RetrievedFromCloud(new() { InstallationDate = Time.UtcNow.AddDays(-9), TotalPlayTimeMin = 45 });
            Assert.Equal([true, true, true, false, false], Enum.GetValues<AdLocation>().Select(places.CanShowAd));

            // The first request at this location shows nothing; the second one does.
            Assert.False(Appears(() => places.ShowAd(AdLocation.SPIN_WHEEL)));
            Assert.True(Appears(() => places.ShowAd(AdLocation.SPIN_WHEEL)));
            game.Tap("AdSkip");
            game.Wait(5);
            // Five seconds after the skip the location is still blocked, and eight more seconds
            // free it.
            Assert.False(places.CanShowAd(AdLocation.SPIN_WHEEL));
            game.Wait(8);
            Assert.True(places.CanShowAd(AdLocation.SPIN_WHEEL));

            game.Buy(BillingManager.Ids.GOLD_S);
            Assert.False(places.CanShowAd(AdLocation.SPIN_WHEEL));
            // After the purchase even a direct request shows nothing, while rewarded videos stay
            // available.
            Assert.False(Appears(AdvManager.Instance.ShowInterstitial));
            Assert.True(AdvManager.Instance.HasRewardedVideo(cache: false));
        });
    }
}
