/*
 * Covers gems, lives and spins: how they load from damaged stores, how lives refill, become
 * infinite or are bought, and how popups place their gem counter over the one in view. Time is
 * moved with Wait for what the game animates and with Skip for long spans of the clock. Tests on
 * payment or refill kill the game and start it again on the same profile, to show that nothing is
 * lost or granted twice.
 */
using Microsoft.Data.Sqlite;

namespace Fizzmoth.Game.Tests;

public sealed class WalletTests
{
    static ItemManager Wallet => ItemManager.Instance;

    [Fact]
    public void A_wallet_with_a_missing_key_starts_afresh()
    {
        // Spins is left out, and that alone resets the whole wallet: the stored 70 gems and 1 life
        // give way to 0 and 5.
        using var profile = new TestProfile().WithPref("Gems", 70).WithPref("Lifes", 1);
        FreshGame.Booted(profile, _ => Assert.Equal((0, 5, 0), (ItemManager.Gems, ItemManager.Lifes, ItemManager.Spins)));
    }

    [Fact]
    public void A_value_that_cannot_be_read_costs_only_itself()
    {
        using var profile = new TestProfile().WithPref("Gems", 70).WithPref("Lifes", 2).WithPref("Spins", 5);
        // All three keys exist here, but one value is overwritten with bytes that are no number.
        // Pooling is off so that the database file is released on disposal, before the game opens
        // it.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(profile.Folder, "prefs.db")};Pooling=False"))
        {
            connection.Open();
            using var spoil = new SqliteCommand("UPDATE prefs SET value = x'00ff' WHERE key = 'Gems'", connection);
            spoil.ExecuteNonQuery();
        }

        FreshGame.Booted(profile, _ => Assert.Equal((0, 2, 5), (ItemManager.Gems, ItemManager.Lifes, ItemManager.Spins)));
        // A second run finds a proper zero in the store, so the unreadable value has been replaced
        // and not merely passed over.
        FreshGame.Run(profile, _ => Assert.Equal(0L, Prefs.Store["Gems"]));
    }

    [Fact]
    public void Lives_refill_on_the_map_and_a_kill_does_not_repeat_the_refill()
    {
        using var profile = Player.With();
        Player.OnMap(profile, game =>
        {
            Wallet.SpendLife(4);
            game.Wait(1);
            game.Skip(950);
            game.Wait(1);
            // About 952 seconds have passed since four of five lives were spent, just short of the
            // first refill.
            Assert.Equal(1, ItemManager.Lifes);

            game.Skip(1000);
            game.Wait(1);
            Assert.Equal(3, ItemManager.Lifes);
            // Two lives are missing at 960 seconds each, which makes 1920. The count starts anew
            // at the refill: carrying over the seconds beyond the second life would have left less
            // than 1900.
            Assert.InRange(Wallet.GetTimeToFullLife().TotalSeconds, 1918, 1920);
            game.Kill();
        });
        // The second run starts at a set time, and the two lives already gained must not be added
        // again from the old starting point.
        profile.Options = profile.Options with { DateUtc = new DateTime(2026, 3, 10, 11, 35, 0, DateTimeKind.Utc) };
        Player.OnMap(profile, _ => Assert.Equal(3, ItemManager.Lifes));
    }

    [Fact]
    public void Infinite_life_adds_up_to_a_hundred_hours_and_makes_levels_free() => FreshGame.Booted(game =>
    {
        Wallet.SetInfinite(60);
        Wallet.SetInfinite(60);
        Wallet.SpendLife(1);
        // Twice 60 minutes add up to two hours, and the life spent meanwhile costs nothing. The
        // exact comparison works because no game time passes between the calls.
        Assert.Equal((2, 5), (Wallet.GetInfiniteTimeRemaining().TotalHours, ItemManager.Lifes));

        game.Skip(3 * 3600);
        Wallet.SetInfinite(60);
        // After three hours the earlier span has run out, so the new hour counts from now and is
        // not set against the lapsed time.
        Assert.Equal(1, Wallet.GetInfiniteTimeRemaining().TotalHours);

        Wallet.SetInfinite(float.MaxValue);
        Assert.Equal(100, Wallet.GetInfiniteTimeRemaining().TotalHours);
    });

    [Fact]
    public void The_reminder_of_full_lives_comes_back_when_lives_fall_again() => FreshGame.Booted(game =>
    {
        int Scheduled() => QuibLocalNotificationManager.Instance.LoadPendingNotifications().Count;
        // Gives the other notifications time to be scheduled, so that they form a steady baseline
        // and only the reminder changes the count.
        game.Wait(40);
        int others = Scheduled();

        Wallet.SpendLife(3);
        game.Wait(1);
        Assert.Equal(others + 1, Scheduled());
        Wallet.AddLife(1, false, false);
        game.Wait(1);
        Assert.Equal(others, Scheduled());
        // The reminder was taken away by the added life, so it has to be scheduled afresh and not
        // just remembered as already set.
        Wallet.SpendLife(1);
        game.Wait(1);
        Assert.Equal(others + 1, Scheduled());
    });

    [Theory]
    [InlineData(0.1f), InlineData(1.1f), InlineData(3f)]
    public void Lives_are_paid_for_and_delivered_once_whenever_the_game_is_killed(float killedAfter)
    {
        using var profile = Player.With(gems: 100, lives: 0);
        Player.OnMap(profile, game =>
        {
            game.Tap("Lives");
            game.Tap("BuyLives");
            // A direct second purchase on top of the tap. One refill costs 40 of the 100 gems, so
            // 60 gems and 5 lives mean it was paid once and delivered in full, in this run or the
            // next.
            PopupCanvas.Instance.buyLifeUI.BuyLife();
            game.Wait(killedAfter);
            game.Kill();
        });
        Player.OnMap(profile, game =>
        {
            game.Wait(3);
            Assert.Equal((60, 5), (ItemManager.Gems, ItemManager.Lifes));
        });
    }

    [Fact]
    public void A_popup_lays_its_gem_counter_over_the_one_in_view_and_leaves_the_lives_in_view()
    {
        using var profile = Player.With(level: 30);
        Player.OnMap(profile, game =>
        {
            var wallet = Scenes.FindComponent<TopBar>()!.Owner;
            game.Tap("SpinWheel");
            game.Wait(1);

            // Its counter shows once the free spin is used.
            var wheel = Scenes.FindComponent<LuckyWheel>()!;
            wheel.TapDown();
            wheel.TapUp();
            // Waits for the prize to land as well as for the wheel to stop, since the counter is
            // compared only after the free spin is completely over.
            game.Until(() => !wheel.isRotating && GiftUI.Instance.IsNotAwardingGift());
            game.Wait(1);
            AssertOver(Scenes.FindComponent<SpinWheelUI>()!.coinUIObj, wallet.Find("Gems")!, wallet.Find("Lives")!);
            game.Back();
            game.Wait(1);

            // Opened by the map's own counter, which sinks under the press; the second time from where the first closing left it.
            foreach (var _ in Enumerable.Range(0, 2))
            {
                game.Tap("Gems");
                game.Wait(1);
                AssertOver(ShopUI.Instance.gemCounter, wallet.Find("Gems")!, wallet.Find("Lives")!);
                game.Back();
                game.Wait(1);
            }

            // In a level, over the counter of the boost dialog that opened the shop.
            game.StartLevel(12);
            game.Tap("Magic");
            game.Wait(1);
            // Here the counter to match belongs to the dialog, not to the map's top bar, so it is
            // looked up again before the shop opens.
            var boosts = BoostDialogUI.Instance.coins.Owner.Find("Gems")!;
            game.Tap("Gems");
            game.Wait(1);
            AssertOver(ShopUI.Instance.gemCounter, boosts);
            game.Back();
            game.Wait(1);

            // With no counter in view it keeps its top corner: the level's own, hidden, rests below the top panel, where the shop's
            // host stands.
            game.StartLevel(4);
            ShopUI.Instance.Show("Continue", QuibPivot.None);
            game.Wait(1);
            var counter = ShopUI.Instance.gemCounter.Owner.Find("Gems")!;
            // Checked first because a hidden counter would also overlap nothing and let the next
            // assertion pass.
            Assert.True(counter.ActiveInHierarchy);
            Assert.False(counter.Frame.WorldRect.Overlaps(GameplayController.Instance.Refs.hud.coinUI.Frame.WorldRect));
        });
    }

    /// <summary>The popup's counter has the scene's size, its icon and amount stand in the same places, and the rest is clear.</summary>
    static void AssertOver(TweenMe panel, SceneObject own, params SceneObject[] uncovered)
    {
        // Corners are turned into screen positions and rounded to whole pixels, so counters under
        // different parents can be compared and tiny differences in layout do not count.
        static (int, int, int, int) Box(SceneObject part)
        {
            var rect = part.Frame.WorldRect;
            var (min, max) = (Camera.Main.WorldToScreen(rect.Min), Camera.Main.WorldToScreen(rect.Max));
            return (Maths.RoundToInt(min.X), Maths.RoundToInt(min.Y), Maths.RoundToInt(max.X), Maths.RoundToInt(max.Y));
        }

        // Comparing icon and text as well as the whole catches a counter of the right size whose
        // contents sit elsewhere.
        static (int, int, int, int)[] Parts(SceneObject gems) => [Box(gems), Box(gems.Find("Icon")!), Box(gems.Find("Text")!)];

        var counter = panel.Owner.Find("Gems")!;
        Assert.True(counter.ActiveInHierarchy);
        Assert.Equal(Parts(own), Parts(counter));
        // The name of the part is passed as the message, so a failure tells which one was covered.
        Assert.All(uncovered, part => Assert.False(counter.Frame.WorldRect.Overlaps(part.Frame.WorldRect), part.Name));
    }
}
