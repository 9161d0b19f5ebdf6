/*
 * Checks sales, bonus figures and the choice of packs offered to a player. Sales are either added
 * directly through the fixture or planned and created by SaleManager, and the tests move the clock
 * with Skip to enter or leave their windows. The fixture's player has just seen a sale, which
 * keeps a chance sale from disturbing the figures. The last two tests cover closing a pack's
 * dialog and how offers follow the total spend.
 */
using static Fizzmoth.Game.Store.BillingManager.Ids;
using static Fizzmoth.Game.Tests.StoreFixture;

namespace Fizzmoth.Game.Tests;

public sealed class OfferTests
{
    [Fact]
    public void A_sale_raises_gems_in_single_precision_and_the_largest_one_counts()
    {
        using var profile = Player();
        FreshGame.Booted(profile, game =>
        {
            static (int, int, int) Figures(string id) =>
                (BillingManager.GetRewardNumber(id).Gold, BuyDialog.GetBonusCoin(id), BillingManager.GetDiscountPercentage(id));

            Assert.Equal((520, 20, 4), Figures(GOLD_L));
            StartSale(5);
            Assert.Equal((52, 2, 4), Figures(GOLD_S));
            // The bonus of 439 over the remaining 2500 gems is 17.56 percent, which is shown as
            // 18.
            Assert.Equal((2939, 439, 18), Figures(GOLD_XXL));
            StartSale(10);
            // The sale of 10 wins over the 5 that is still running: 520 times 1.1 is 572, and 72
            // over 500 is 14.4 percent, shown as 14.
            Assert.Equal((572, 72, 14), Figures(GOLD_L));

            ShopUI.Instance.Show("", QuibPivot.None);
            game.Wait(5);
            Assert.Superset(new HashSet<string> { "520", "572", "14%", "$9.99" }, Sight.Texts().ToHashSet());

            // Both sales began a minute ago and last one hour, so an hour later the plain figures
            // return.
            game.Skip(3600);
            Assert.Equal((520, 20, 4), Figures(GOLD_L));
        });
    }

    [Fact]
    public void A_planned_sale_runs_when_the_game_starts_inside_its_window()
    {
        using var profile = Player();
        FreshGame.Booted(profile, game =>
        {
            var planned = SaleManager.Instance.GetFutureSales([23, 72]);
            Assert.Equal([6, 9], planned.Select(sale => (sale.end - sale.start).TotalHours));
            Assert.False(SaleManager.Instance.IsIAPSaleOn());
            // At 73 hours the first planned window is over and the second, which opens at 72 and
            // lasts 9 hours, is running.
            game.Skip(73 * 3600);
            // Marking a sale as just seen keeps a chance sale out of the next start, so only the
            // planned one can be found.
            QuibPrefs.SetDate(SaleManager.LastNowSaleKey, Time.UtcNow);
        });
        FreshGame.Booted(profile, game =>
        {
            Assert.True(SaleManager.Instance.GetIAPSale() is 7 or 15);

            SaleManager.Instance.GetFutureSales([23, 72]);
            // Planning two sales twice would make four, but three must remain stored.
            Assert.Equal(3, QuibJsonConvert.DeserializePrefs<List<DailySale.SaleInfo>>(SaleManager.PP_SALE_KEY)!.Count);
        });
    }

    [Fact]
    public void Seeing_a_sale_holds_the_next_one_back_for_twelve_hours()
    {
        using var profile = Player();
        FreshGame.Booted(profile, game =>
        {
            // A sale is created by chance, so fifty tries are made; false then means that sales
            // are being held back.
            static bool SaleStarts() => Enumerable.Range(0, 50).Any(_ =>
            {
                SaleManager.Instance.CreateNowSales();
                return SaleManager.Instance.IsIAPSaleOn();
            });

            // Thirteen hours outlast the hold that comes with the fixture's player.
            game.Skip(13 * 3600);
            Assert.True(SaleStarts());
            ShopUI.Instance.Show("", QuibPivot.None);
            game.Skip(11.9 * 3600);
            Assert.False(SaleStarts());
        });
    }

    [Fact]
    public void A_pack_seen_for_the_first_time_cannot_be_closed_for_three_seconds() => FreshGame.Booted(game =>
    {
        static bool IsOpen() => Sight.Texts().Contains("Lives increase from 5 to 7");

        BuyDialog.Instance.BuyItem(WELCOME_PACK, stopTime: true);
        game.Wait(1);
        // This press comes inside the three seconds and must be ignored for good: the pack is
        // still open at 3.1 seconds.
        game.Back();
        game.Wait(2.1f);
        Assert.True(IsOpen());
        game.Tap("Close");
        game.Wait(1);
        Assert.Equal((false, 1), (IsOpen(), Time.Scale));

        // The same pack is no longer new, so it closes on a press after only 0.6 seconds.
        BuyDialog.Instance.BuyItem(WELCOME_PACK);
        game.Wait(0.6f);
        game.Back();
        game.Wait(1);
        Assert.False(IsOpen());
        Assert.Null(Sight.Control("Pay"));
    });

    [Fact]
    public void Offers_grow_with_the_lifetime_spend() => FreshGame.Booted(_ =>
    {
        (long Spend, string LevelUp, string[] Gems)[] table =
        [
            (5, LEVELUP_1, [GOLD_M]),
            (6, LEVELUP_2, [GOLD_XL, GOLD_L]),
            (19, LEVELUP_2, [GOLD_XL, GOLD_L]),
            (25, LEVELUP_2, [GOLD_XXL, GOLD_XL]),
            (26, LEVELUP_5, [GOLD_XXL, GOLD_XL]),
        ];
        foreach (var (spend, levelUp, gems) in table)
        {
            // Only the difference is reported, which lifts the total to the row's spend; the rows
            // must therefore stay in rising order.
            LocalAnalytics.Instance.ReportPurchase(spend - LocalAnalytics.Instance.GetDollarsInAppPurchase());
            Assert.Equal(levelUp, BuyDialog.GetProbableLevelUpSku());
            // The choice is random, so forty draws are reduced to the distinct ids and sorted
            // before they are compared.
            Assert.Equal(gems, Enumerable.Range(0, 40).Select(_ => BuyDialog.GetProbableGoldSku()).Distinct().Order());
        }
    });
}
