/*
 * Checks who receives a personal gift and how often. The first test publishes gifts directly into
 * the downloaded configuration and asks AdminGiftChecker to award them; the second plays a
 * scripted journey in which remote settings predict that the player will leave. Both start the
 * game again on the same profile, because a gift already given must stay given.
 */
namespace Fizzmoth.Game.Tests;

/// <summary>The gifts that are meant for one player.</summary>
public sealed class AdminGiftTests
{
    static AdminGiftChecker Checker => AdminGiftChecker.Instance;

    [Fact]
    public void Only_my_own_showable_gift_is_granted_and_only_once()
    {
        // The list of used gifts starts out unreadable, which must not block a new gift.
        using var profile = new TestProfile().WithPref("AdminGiftChecker.AdminGiftUsed", "{broken");
        FreshGame.Run(profile, game =>
        {
            game.Boot();
            var gems = ItemManager.Gems;
            Publish();
            Assert.True(Checker.AwardGiftIfAny());
            game.Wait(1);
            // Leaving with the back key grants nothing: the final count is 70 higher, not 140. The
            // gift is held back at first and offered again after 3601 seconds.
            game.Back();
            game.Wait(1);
            Assert.False(Checker.AwardGiftIfAny());

            game.Skip(3601);
            Assert.True(Checker.AwardGiftIfAny());
            game.Tap("OK");
            game.Wait(5);
            Assert.Equal((gems + 70, 12), (ItemManager.Gems, UnlockManager.Instance.MaxLevelUnlocked));
        });
        FreshGame.Run(profile, game =>
        {
            game.Boot();
            Publish();
            Assert.False(Checker.AwardGiftIfAny());
        });
    }

    [Fact]
    public void A_player_predicted_to_leave_gets_one_gift_on_the_map()
    {
        using var profile = SocialSteps.AtLevel(3).WithSettings("remote-config", """{ "predicted_churn": "true", "will_churn_strategy": "1" }""");
        using var journey = new Journey(profile);
        journey.Do("until MENU", "wait 20", "tap Play", "until MAP", "until Thank You", "tap Collect", "wait 8");
        Assert.Equal("True", journey.Pref<string>("AdminGiftChecker.PP_FIREBASE_CHURN_GIVEN"));
        journey.Restart();
        // 700000 seconds are a little over eight days, so the gift stays away even after a long
        // absence.
        journey.Do("until MENU", "skip 700000", "wait 20", "tap Play", "until MAP", "wait 3");
        Assert.DoesNotContain("Thank You", journey.Texts);
    }

    /// <summary>
    /// Puts three unsuitable gifts ahead of the right one: another device's, one without an expiry
    /// date and one without a message. The differing coin amounts would reveal a wrong choice in
    /// the gem count. Check must follow, since it makes the checker look at the new list.
    /// </summary>
    static void Publish()
    {
        var (me, tomorrow) = (QuibIdentifiers.Instance.DeviceId, Time.UtcNow.AddDays(1));
        ConfigDownloader.Instance.config.toAward =
        [
            new() { Id = "foreign", DeviceId = "other", PlayerId = "", Message = "Hi", AwardCoins = 1, ExpiryUtc = tomorrow },
            new() { Id = "expired", DeviceId = me, Message = "Hi", AwardCoins = 2 },
            new() { Id = "wordless", DeviceId = me, AwardCoins = 3, ExpiryUtc = tomorrow },
            new() { Id = "mine", DeviceId = me, Message = "Hi", AwardCoins = 70, UnlockTillLevel = 12, ExpiryUtc = tomorrow },
        ];
        Checker.Check();
    }
}
