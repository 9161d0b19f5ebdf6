/*
 * Turns a paid product id into goods. Give sorts the id by kind, hands it to one of three private
 * methods, and then adds a full refill of lives for the dearer products. The amounts come from
 * BillingManager.GetRewardNumber, which adds the running sale to the gold. CanUseLevelUp and
 * GiveLevelUp share the flag LevelSelectController.UsingLevelUp, so once a level-up is given the
 * answer is false until that flag is cleared.
 */
using static Fizzmoth.Game.Inventory.GiftManager;

namespace Fizzmoth.Game.Store;

/// <summary>Hands the goods of a paid product to the player.</summary>
static class Delivery
{
    /// <summary>
    /// The tiers of GetTier go 1, 2, 5 and up, so the refill starts with tier 5, such as GOLD_M or
    /// WELCOME_PACK.
    /// </summary>
    const int HighestTierWithoutRefill = 4;

    /// <summary>A level-up lasts for the level in play only, so at any other time it would be lost.</summary>
    public static bool CanUseLevelUp => Constants.Levels.IsGame() && GameplayController.HasInstance && GameplayController.Instance.IsGameActive()
        && GameplayController.CurrentGameType != GameType.Infinte && !LevelSelectController.UsingLevelUp;

    /// <summary>False, with nothing given, for a product that the game does not know.</summary>
    public static bool Give(string productId)
    {
        if (BillingManager.IsGems(productId))
        {
            GiveGems(productId);
        }
        else if (BillingManager.IsPack(productId))
        {
            GivePack(productId);
        }
        else if (BillingManager.IsLevelUp(productId))
        {
            GiveLevelUp();
        }
        else
        {
            return false;
        }

        // A product that the store does not list passes just like a consumable one, so a failed
        // lookup does not cost the player the refill. CHRISTMAS_PACK has tier 0 and gets none.
        if (BillingManager.GetTier(productId) > HighestTierWithoutRefill
            && BillingManager.GetProductById(productId.Sku()) is null or { Type: ProductType.Consumable })
        {
            QuibToast.Instance.Show(TextStrings.Get(ID_FREE_FULL_LIFE));
            ItemManager.Instance.FullLife();
        }

        return true;
    }

    static void GiveGems(string productId)
    {
        var gems = BillingManager.GetRewardNumber(productId).Gold;
        if (gems <= 0)
        {
            QuibLog.Error("No gold to award for : " + productId);
            return;
        }

        RingTheTill();
        GiftManager.Instance.AddGems(gems, ReasonLabel.Purchased, null);
    }

    static void GivePack(string productId)
    {
        var goods = BillingManager.GetRewardNumber(productId);
        SeasonalPackManager.Instance.SetPackPurchased(BillingManager.GetPack(productId));
        List<GiftReward> rewards =
        [
            new(GiftType.LIFE, goods.Hearts, ReasonLabel.Purchased),
            new(GiftType.BOMB, goods.Bomb, ReasonLabel.Purchased),
            new(GiftType.COLORFUL, goods.Colorful, ReasonLabel.Purchased),
        ];
        // Kinds that the pack does not hold are dropped here, so 2 hearts with no other goods make
        // one gift, and no gift has quantity 0.
        GiftManager.Instance.GiveGifts(rewards.FindAll(reward => reward.quantity > 0));
        ItemManager.Instance.IncrementCapOfLife(goods.Hearts, false);
        // The hours are multiplied by 60, so 2 hours are passed as 120. A pack without hours
        // leaves any infinite life as it is.
        if (goods.InfiniteLifeHours > 0)
        {
            ItemManager.Instance.SetInfinite(goods.InfiniteLifeHours * 60);
        }

        QuibToast.Instance.Show(TextStrings.Get(ID_ADDED_PACK));
    }

    static void GiveLevelUp()
    {
        LevelSelectController.UsingLevelUp = true;
        RingTheTill();
        QuibToast.Instance.Show(TextStrings.Get(ID_LEVEL_UP), 1);
        GameplayAnimReporter.Instance.Normal();
    }

    static void RingTheTill() => BaseManager.Instance.CreatePlayAudioObject(BaseManager.Instance.sfxUI.coinPurchased);
}
