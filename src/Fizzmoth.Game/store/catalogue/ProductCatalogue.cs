/*
 * Answers questions about a product id through static members that extend BillingManager, so
 * callers write BillingManager.GetTier and the like. The kind, tier and pack come from fixed
 * switches over the ids, while the reward comes from AppConfig with the running sale on top. The
 * tier also sets the base amount of gems, against which GetDiscountPercentage measures the bonus.
 * A new product therefore needs its id in each switch that concerns it.
 */
using static Fizzmoth.Game.Levels.SeasonalPackManager;
using static Fizzmoth.Game.Store.BillingManager;
using static Fizzmoth.Game.Store.BillingManager.Ids;

namespace Fizzmoth.Game.Store;

/// <summary>What each product costs and holds, asked of <see cref="BillingManager"/>.</summary>
public static class ProductCatalogue
{
    /// <summary>
    /// GOLD_S with tier 1 has a base of 50 gems, and GOLD_XXL with tier 50 has 2500.
    /// </summary>
    const int GemsPerTier = 50;

    extension(BillingManager)
    {
        public static bool IsGems(string productId) => productId is GOLD_S or GOLD_M or GOLD_L or GOLD_XL or GOLD_XXL;

        public static bool IsPack(string productId) => BillingManager.GetPack(productId) != PackType.NONE;

        public static bool IsLevelUp(string productId) => productId is LEVELUP_1 or LEVELUP_2 or LEVELUP_5 or LEVELUP_10;

        /// <summary>About the price in dollars. The Christmas pack has none, and adds nothing to the lifetime spend.</summary>
        public static int GetTier(string productId) => productId switch
        {
            GOLD_S or LEVELUP_1 => 1,
            LEVELUP_2 => 2,
            GOLD_M or WELCOME_PACK or LEVELUP_5 => 5,
            GOLD_L or INDEPENDENCE_PACK or LEVELUP_10 => 10,
            GOLD_XL => 20,
            PREMIUM_PACK => 25,
            GOLD_XXL => 50,
            _ => 0,
        };

        public static PackType GetPack(string productId) => productId switch
        {
            WELCOME_PACK => PackType.WELCOME,
            PREMIUM_PACK => PackType.PREMIUM,
            INDEPENDENCE_PACK => PackType.INDEPENDENCE,
            CHRISTMAS_PACK => PackType.CHRISTMAS,
            _ => PackType.NONE,
        };

        public static Currency GetOrigRewardNumber(string productId) => AppConfig.GetOrigRewardNumber(productId);

        // Leaving out the sale passes 0 to AddGoldSale instead of asking SaleManager.
        public static Currency GetRewardNumber(string productId, bool excludeSale = false) =>
            AppConfig.GetOrigRewardNumber(productId).AddGoldSale(excludeSale ? 0 : SaleManager.Instance.GetIAPSale());

        /// <summary>The gems that the price would buy without any bonus.</summary>
        public static int GetBaseGems(string productId) => BillingManager.GetTier(productId) * GemsPerTier;

        // The kind is checked first because the base is the divisor: each gem product has a tier
        // of at least 1, while an unknown id has tier 0 and would divide by zero.
        public static int GetDiscountPercentage(string productId, bool excludeSale = false)
        {
            if (!BillingManager.IsGems(productId))
            {
                QuibLog.Info("Unknown product id: " + productId);
                return 0;
            }

            var baseGems = BillingManager.GetBaseGems(productId);
            // The factor 100f keeps the division in floating point. GOLD_XL has a base of 1000, so
            // 1200 gems give 20; 1125 give 12.5, which MathF.Round takes to the even 12.
            return (int)MathF.Round((BillingManager.GetRewardNumber(productId, excludeSale).Gold - baseGems) * 100f / baseGems);
        }
    }
}
