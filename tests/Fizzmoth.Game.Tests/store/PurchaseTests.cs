/*
 * Checks that a payment is delivered exactly once, through crashes, repeated deliveries, late
 * approvals and lost connections. Most tests buy through the shop, a dialog or BillingManager,
 * answer the store's payment sheet with a tap, and compare gems, lives and recorded spend. Where
 * delivery must survive a restart, a second run starts on the same profile, which carries the
 * game's data and the store's ledger. Awarding a purchase and the landing of its gems are separate
 * moments, so some tests look at the state between them.
 */
using static Fizzmoth.Game.Store.BillingManager.Ids;
using static Fizzmoth.Game.Tests.StoreFixture;

namespace Fizzmoth.Game.Tests;

public sealed class PurchaseTests
{
    /// <summary>
    /// How far the delivery has got when the game is killed, reached by waiting 0, 0.2 or 5 seconds
    /// after the payment.
    /// </summary>
    public enum Moment
    {
        Paid,
        GemsFlying,
        GemsLanded,
    }

    /// <summary>
    /// Dollars recorded as spent so far, used to see whether a purchase was counted, and only once.
    /// </summary>
    static long Spend => LocalAnalytics.Instance.GetDollarsInAppPurchase();

    [Theory]
    [InlineData(Moment.Paid, false), InlineData(Moment.GemsFlying, false), InlineData(Moment.GemsLanded, false)]
    [InlineData(Moment.Paid, true), InlineData(Moment.GemsFlying, true)]
    public void A_purchase_is_delivered_once_whenever_the_game_is_killed(Moment killedAt, bool onAmazon)
    {
        using var profile = Player().WithSettings("QuibLibSetting", onAmazon ? Amazon : "{}");
        FreshGame.Booted(profile, game =>
        {
            game.OpenMap();
            game.Tap("Gems");
            game.Tap(GOLD_L);
            game.Tap("Pay");
            game.Wait(killedAt switch { Moment.Paid => 0, Moment.GemsFlying => 0.2f, _ => 5 });
            // While the gems fly, the purchase is already recorded as awarded but the gem count is
            // still 0; a kill at that point must not lose them.
            Assert.Equal(killedAt == Moment.Paid ? 0 : 1, BillingManager.Instance.Awarded.Count());
            Assert.Equal(killedAt == Moment.GemsLanded ? 520 : 0, ItemManager.Gems);
            game.Kill();
        });

        // The first restart has to deliver whatever was outstanding, and the second shows that
        // nothing is delivered again.
        for (var restart = 0; restart < 2; restart++)
        {
            FreshGame.Booted(profile, game =>
            {
                game.OpenMap();
                game.Wait(5);
                Assert.Equal((520, 10), (ItemManager.Gems, Spend));
                game.Kill();
            });
        }
    }

    [Fact]
    public void A_pack_that_the_store_delivers_again_is_neither_given_nor_counted_twice()
    {
        using var profile = Player();
        FreshGame.Booted(profile, game =>
        {
            game.OpenMap();
            BuyDialog.Instance.BuyItem(WELCOME_PACK);
            // Double taps on both buttons must still lead to a single purchase.
            game.DoubleTap("Buy");
            game.DoubleTap("Pay");
            game.Wait(5);
            Assert.Null(Sight.Control("Pay"));
        });

        var ledger = Path.Combine(profile.Folder, "phone", "store.json");
        // Marking the purchase as unfinished in the store's ledger makes the store deliver it
        // again at the next start.
        File.WriteAllText(ledger, File.ReadAllText(ledger).Replace("\"IsFinished\": true", "\"IsFinished\": false"));
        FreshGame.Booted(profile, game =>
        {
            Assert.Contains(game.LogLines, line => line.Contains("Item already awarded: "));
            // A second award or count would raise these figures, for example the spend from 5 to
            // 10.
            Assert.Equal((7, 7, 5), (ItemManager.CapOfLife, ItemManager.Lifes, Spend));
            Assert.Equal((5, 5), (BoostManager.Instance.GetBoostCount(BoostType.Bomb), BoostManager.Instance.GetBoostCount(BoostType.Magic)));
            // Some of the five hours has run off since the purchase; a second grant would lift the
            // rest above 5.
            Assert.InRange(ItemManager.Instance.GetInfiniteTimeRemaining().TotalHours, 4.9, 5);
            Assert.True(SeasonalPackManager.Instance.IsPackPurchased(SeasonalPackManager.PackType.WELCOME));
        });
        // The repeated delivery must be finished even though it gives nothing, or the store would
        // go on sending it.
        Assert.DoesNotContain("\"IsFinished\": false", File.ReadAllText(ledger));
        // The tracker's outbox covers both runs, so the transaction must have been reported in the
        // first one only.
        Assert.Single(profile.Outbox("tracker"), hit => hit.ToString().Contains("\"transaction\""));
    }

    [Theory]
    [InlineData("Cancel"), InlineData("Decline the card")]
    public void A_payment_that_does_not_go_through_says_so_and_changes_nothing(string answer)
    {
        using var profile = Player();
        FreshGame.Booted(profile, game =>
        {
            game.Buy(GOLD_M, answer);
            Assert.Contains(Sight.Texts(), text => text.StartsWith("No charges were made."));
            // The purchase must leave no trace in the gems, the spend or the list of purchases.
            Assert.Equal((0, 0, 0), (ItemManager.Gems, Spend, BillingManager.Instance.Purchased.Count()));
            Assert.False(BillingManager.Instance.IsProcessing);
        });
    }

    [Fact]
    public void A_dialog_over_the_shop_shows_the_only_close_cross_until_it_closes()
    {
        using var profile = Player();
        FreshGame.Booted(profile, game =>
        {
            game.OpenMap();
            game.Tap("Gems");
            game.Tap(GOLD_L);
            game.Tap("Cancel");
            game.Until(() => Sight.Texts().Exists(text => text.StartsWith("No charges were made.")));
            game.Wait(1);
            // The alphas are sorted, so 0 belongs to the covered popup and 1 to the one on top.
            Assert.Equal([0, 1], CrossesOfOpenPopups());

            game.Tap("Close");
            game.Wait(1);
            Assert.Equal([1], CrossesOfOpenPopups());
        });
    }

    /// <summary>
    /// Popups that are fully closed are left out, since their crosses say nothing about what the
    /// player sees.
    /// </summary>
    static IEnumerable<float> CrossesOfOpenPopups() =>
        Scenes.FindComponents<CoveredCross>().Where(popup => popup.Popup.Openness > 0).Select(popup => popup.Cross.Alpha).Order();

    [Fact]
    public void A_deferred_payment_frees_the_screen_and_pays_with_the_sale_when_it_is_approved()
    {
        using var profile = Player();
        FreshGame.Booted(profile, game =>
        {
            // Two lives are spent first, so that the count of 5 at the end can show them filled up
            // again.
            ItemManager.Instance.SpendLife(2);
            game.Buy(GOLD_L, "Ask a parent");
            // Leaving and returning while the approval is open must neither block the screen nor
            // pay early.
            game.Pause();
            game.Resume();
            game.Wait(5);
            Assert.False(BillingManager.Instance.IsProcessing);
            Assert.Equal(0, ItemManager.Gems);

            // The sale starts after the order but before the approval, and 520 times 1.1 gives
            // 572, so the bonus is worked out at delivery.
            StartSale(10);
            game.Skip(30);
            game.Wait(1);
            Assert.Equal((572, 5), (ItemManager.Gems, ItemManager.Lifes));
        });
    }

    [Fact]
    public void A_level_up_paid_outside_a_level_waits_for_the_next_one_even_across_a_restart()
    {
        using var profile = Player();
        FreshGame.Booted(profile, game => game.Buy(LEVELUP_2));
        FreshGame.Booted(profile, game =>
        {
            game.OpenMap();
            // The level-up is paid for but not yet in use, and its price is not counted until a
            // level takes it.
            Assert.Equal((false, 0), (LevelSelectController.UsingLevelUp, Spend));

            game.StartLevel(13);
            game.Until(() => LevelSelectController.UsingLevelUp);
            Assert.Equal(2, Spend);
        });
    }

    [Fact]
    public void A_stuck_player_buys_the_level_up_in_the_level()
    {
        using var profile = Player(113);
        FreshGame.Booted(profile, game =>
        {
            UnlockManager.Instance.SetLevelUpStatus(true);
            // Two starts of the same level are reported ahead of the real one, so the monitor sees
            // a player who keeps trying.
            LevelUpMonitor.Instance.LevelStarted(13);
            LevelUpMonitor.Instance.LevelStarted(13);
            game.StartLevel(13);
            // Running low on bubbles during the level brings up the button.
            GameplayController.Instance.remainBubbleShoot = 9;
            game.Until("LevelUp");
            game.Tap("LevelUp");
            game.Tap("$0.99");
            game.Tap("Pay");
            game.Until(() => LevelSelectController.UsingLevelUp && GameplayController.Instance.IsGameTouchable(), seconds: 3);
        });
    }

    [Fact]
    public void A_product_that_the_game_does_not_know_stays_open_until_it_does()
    {
        // With an empty product list the game cannot match the payment, so it must neither award
        // it nor finish it.
        using var profile = Player().WithSettings("QuibBillingSettings", """{ "inAppProducts": [] }""");
        FreshGame.Booted(profile, game =>
        {
            // The payment goes straight to the store's client, because the game has no such
            // product to sell.
            Quib_InAppService.Client.AddPayment("fizzmoth.gem_small");
            game.Tap("Pay");
            game.Wait(1);
            Assert.Equal((0, 0), (ItemManager.Gems, BillingManager.Instance.Awarded.Count()));
        });
        // The same profile starts again with the usual products, and the payment left open now
        // gives its 50 gems.
        FreshGame.Booted(profile.WithSettings("QuibBillingSettings", "{}"), _ => Assert.Equal(50, ItemManager.Gems));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_store_that_was_offline_explains_itself_then_connects_and_sells_once(bool onAmazon)
    {
        using var profile = Player().WithSettings("QuibLibSetting", onAmazon ? Amazon : "{}");
        FreshGame.Run(profile, game =>
        {
            game.Sandbox.Network.Online = false;
            game.Boot();
            // Offline there is no dialog to return; the player gets the message about the
            // connection instead.
            Assert.Null(BuyDialog.Instance.BuyItem(GOLD_S));
            game.Until("Please connect to the internet");
            game.Tap("Close");

            game.Sandbox.Network.Online = true;
            // The store connects by itself once the network is back, and buying has to wait for
            // that.
            game.Until(() => BillingManager.IsBillingConnected);
            game.Buy(GOLD_S);
            Assert.Equal((50, 13), (ItemManager.Gems, Quib_InAppService.Client.Products.Count));
            Assert.Equal(onAmazon, Quib_InAppService.Client is AmazonInAppClient);
        });
    }

    [Fact]
    public void Only_iOS_offers_to_restore_purchases()
    {
        // On the default device the shop must have no restore button.
        FreshGame.Booted(game =>
        {
            ShopUI.Instance.Show("", QuibPivot.None);
            game.Wait(1);
            Assert.Null(Sight.Control("Restore"));
        });
        using var profile = Player().WithSettings("device", Iphone);
        FreshGame.Booted(profile, game =>
        {
            // iOS asks for a game-service account at the start.
            game.Tap("Cancel");
            ShopUI.Instance.Show("", QuibPivot.None);
            game.Tap("Restore");
            game.Until("Your purchases have been restored");
        });
    }
}
