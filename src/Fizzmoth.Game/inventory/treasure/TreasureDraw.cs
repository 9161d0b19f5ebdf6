/*
 * Fills the treasure's boxes by drawing a random gift type and then a quantity for it.
 * GetLocalGifts does that for each box and redraws repeats, while NewLocalGift can also serve a
 * single gift.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Draws what the treasure's boxes hold.</summary>
public static class TreasureDraw
{
    const int MostDraws = 5;
    const int InfiniteLifeLevel = 50;

    /// <summary>Different rewards, as far as a few draws for each can make them.</summary>
    public static GiftManager.GiftReward[] GetLocalGifts(int n)
    {
        List<GiftManager.GiftReward> offer = [];
        while (offer.Count < n)
        {
            var gift = NewLocalGift();
            // The first draw and up to four redraws make five; after that a repeat is accepted, so
            // the loop ends even when there are fewer distinct rewards than boxes.
            for (var draws = 1; draws < MostDraws && offer.Exists(gift.IsSameValue); draws++)
            {
                gift = NewLocalGift();
            }

            offer.Add(gift);
        }

        offer.Shuffle();
        return [.. offer];
    }

    public static GiftManager.GiftReward NewLocalGift()
    {
        var type = GiftManager.Instance.GetRandomGift(false, true, true, UnlockManager.Instance.MaxLevelUnlocked >= InfiniteLifeLevel).type;
        return new GiftManager.GiftReward(type, GetMyQuantity(type), ReasonLabel.LocalGift);
    }

    /// <summary>
    /// Gems and infinite life take their amount from configured tables; other types come as one
    /// piece.
    /// </summary>
    static int GetMyQuantity(GiftManager.GiftType type) => type switch
    {
        GiftManager.GiftType.GEMS => GemTables.Draw(
            ReasonLabel.LocalGift, AppConfig.FirstGoldGift.GoldGiftLocal, AppConfig.GoldGiftLocal, AppConfig.GoldGiftLocal_FreeUser),
        GiftManager.GiftType.INFINITE_LIFE => QuibRandom.pickRandom(AppConfig.InfiniteLifeGiftLocal),
        _ => 1,
    };
}
