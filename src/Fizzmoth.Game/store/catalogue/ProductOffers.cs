/*
 * Supplies BuyDialog with the words, icon, theme and bonus of a product, and picks a product to
 * suggest to this player. The presentation members are switches over the id that end in Missing,
 * which logs the gap and returns a harmless substitute. The GetProbable members choose by lifetime
 * spend, by unlocked boosts and by season, partly at random, so two calls in a row can differ. A
 * caller should keep the answer that it shows.
 */
using static Fizzmoth.Game.Levels.SeasonalPackManager;
using static Fizzmoth.Game.Store.BillingManager.Ids;

namespace Fizzmoth.Game.Store;

/// <summary>How each product is presented, and which one suits this player, asked of <see cref="BuyDialog"/>.</summary>
public static class ProductOffers
{
    /// <summary>
    /// Read afresh on each use, so a purchase that has been counted can move the next suggestion to
    /// another band.
    /// </summary>
    static long Spend => LocalAnalytics.Instance.GetDollarsInAppPurchase();

    extension(BuyDialog)
    {
        // The guarded first arm takes all five gem products, so they share one title and need no
        // arms of their own.
        public static string GetItemTitle(string productId) => productId switch
        {
            _ when BillingManager.IsGems(productId) => TextStrings.Get(ID_GOLD),
            WELCOME_PACK => TextStrings.Get(ID_WELCOME_PACK),
            PREMIUM_PACK => TextStrings.Get(ID_PREMIUM_PACK),
            INDEPENDENCE_PACK => TextStrings.Get(ID_INDEPENDENCE_PACK),
            CHRISTMAS_PACK => TextStrings.Get(ID_CHRISTMAS_PACK),
            LEVELUP_1 or LEVELUP_2 or LEVELUP_5 => TextStrings.Get(ID_LEVEL_UP),
            _ => Missing(productId + " has no title in Buydialog.GetItemTitle", ""),
        };

        // Gems are described by their base amount, without bonus or sale: 250 for GOLD_M.
        // GetBonusCoin gives the rest separately.
        public static string GetItemDescription(string productId) => productId switch
        {
            _ when BillingManager.IsGems(productId) => TextStrings.GetFmt(ID_GET_GOLD, BillingManager.GetBaseGems(productId)),
            WELCOME_PACK => TextStrings.Get(ID_WELCOME_PACK_DESC),
            PREMIUM_PACK => TextStrings.Get(ID_PREMIUM_PACK_DESC),
            INDEPENDENCE_PACK => TextStrings.Get(ID_INDEPENDENCE_PACK_DESC),
            CHRISTMAS_PACK => TextStrings.Get(ID_CHRISTMAS_PACK_DESC),
            LEVELUP_1 or LEVELUP_2 or LEVELUP_5 => TextStrings.Get(ID_LEVEL_UP_DESCRIPTION),
            _ => Missing(productId + " has no description in Buydialog.GetItemDescription", ""),
        };

        public static Sprite? GetItemIcon(string productId) => productId switch
        {
            GOLD_S => SpriteLoader.Instance.inAppItems.goldSmall,
            GOLD_M => SpriteLoader.Instance.inAppItems.goldMedium,
            GOLD_L => SpriteLoader.Instance.inAppItems.goldLarge,
            GOLD_XL => SpriteLoader.Instance.inAppItems.goldExtraLarge,
            GOLD_XXL => SpriteLoader.Instance.inAppItems.goldExtraExtraLarge,
            WELCOME_PACK => SpriteLoader.Instance.packSprites.welcome,
            PREMIUM_PACK => SpriteLoader.Instance.packSprites.premium,
            INDEPENDENCE_PACK => SpriteLoader.Instance.packSprites.independence,
            CHRISTMAS_PACK => SpriteLoader.Instance.packSprites.christmas,
            LEVELUP_1 or LEVELUP_2 or LEVELUP_5 => SpriteLoader.Instance.GetLevelUpIcon(),
            _ => Missing<Sprite?>(productId + " has no Icon in Buydialog.GetItemIcon", null),
        };

        // A product that is no pack falls back to the welcome theme, so PackType.NONE is not
        // returned.
        public static PackType GetTheme(string productId) =>
            BillingManager.IsPack(productId) ? BillingManager.GetPack(productId) : PackType.WELCOME;

        // The running sale counts as bonus. If GOLD_M gives 300 gems, the bonus is 300 - 250 = 50.
        public static int GetBonusCoin(string productId) =>
            BillingManager.IsGems(productId) ? BillingManager.GetRewardNumber(productId).Gold - BillingManager.GetBaseGems(productId) : 0;

        // A spend of 5 gives LEVELUP_1, 6 to 25 give LEVELUP_2, and 26 gives LEVELUP_5.
        public static string GetProbableLevelUpSku() => Spend switch
        {
            < 6 => LEVELUP_1,
            > 25 => LEVELUP_5,
            _ => LEVELUP_2,
        };

        // A spend of 5 gives GOLD_M, 6 to 19 draw from GOLD_L and GOLD_XL, and from 20 on the draw
        // is between the two largest.
        public static string GetProbableGoldSku() => Spend switch
        {
            < 6 => GOLD_M,
            > 19 => QuibRandom.pickRandom(GOLD_XXL, GOLD_XL),
            _ => QuibRandom.pickRandom(GOLD_L, GOLD_XL),
        };

        public static string GetProbableProductSku()
        {
            List<string> candidates = [];
            // Packs join the draw only when both boosts are unlocked. Before that, the draw is
            // among the three gem products below, which also keep the list from being empty.
            if (UnlockManager.Instance.IsUnlocked(BoostType.Bomb) && UnlockManager.Instance.IsUnlocked(BoostType.Magic))
            {
                var packs = SeasonalPackManager.Instance;
                // Repeated entries serve as weights. Out of season there are 5 copies of one pack
                // and 3 gem products, so the pack holds 5 of 8 entries; an unbought Christmas pack
                // in season adds 10, which makes 10 of 18.
                candidates.AddN(packs.IsPackPurchased(PackType.WELCOME) ? PREMIUM_PACK : WELCOME_PACK, 5);
                candidates.AddN(CHRISTMAS_PACK, packs.IsChristmas && !packs.IsPackPurchased(PackType.CHRISTMAS) ? 10 : 0);
                candidates.AddN(INDEPENDENCE_PACK, packs.IsIndependence && !packs.IsPackPurchased(PackType.INDEPENDENCE) ? 10 : 0);
            }

            return QuibRandom.pickRandom<string>([.. candidates, GOLD_XXL, GOLD_XL, GOLD_L]);
        }
    }

    /// <summary>
    /// Being an expression, it can stand in the last arm of a switch and log on the way. The icon
    /// lookup names T itself, because a bare null tells the compiler no type.
    /// </summary>
    static T Missing<T>(string complaint, T substitute)
    {
        QuibLog.Error(complaint);
        return substitute;
    }
}
