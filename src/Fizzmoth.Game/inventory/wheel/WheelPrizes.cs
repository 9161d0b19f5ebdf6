/*
 * Maps the wheel's sectors to gift types and back, and makes the rewards they pay. The dialog
 * draws a type, turns it into a section for the wheel, and turns the section reached back into a
 * type for newGiftReward or Jackpot.
 */
using static Fizzmoth.Game.Inventory.GiftManager;

namespace Fizzmoth.Game.Inventory;

/// <summary>What the wheel's sectors hold, and how much of it they pay.</summary>
public static class WheelPrizes
{
    /// <summary>
    /// The position in this array is the section number, so its length must equal MAX_PRIZES.
    /// </summary>
    static readonly GiftType[] Sectors =
    [
        GiftType.GEMS, GiftType.JACKPOT, GiftType.FIREBALL, GiftType.BOMB,
        GiftType.ARROW, GiftType.SNAKE, GiftType.LIFE, GiftType.COLORFUL,
    ];

    public static GiftType GetExpectedPrize() => GiftManager.Instance.GetRandomGift(true, true, true, false).type;

    public static GiftType GetPrize(int section)
    {
        if (section is >= 0 and < WheelMaths.MAX_PRIZES)
        {
            return Sectors[section];
        }

        QuibLog.Error("SpinWheelUI.GetPrize : Invalid section: " + section);
        return GiftType.GEMS;
    }

    public static int GetSection(GiftType type)
    {
        if (!Sectors.Contains(type))
        {
            QuibLog.Error("SpinWheelUI.GetSection : Invalid GiftType: " + type);
        }

        // IndexOf gives -1 for a type not on the wheel, which becomes section 0, the gems.
        return Math.Max(0, Array.IndexOf(Sectors, type));
    }

    public static GiftReward newGiftReward(GiftType type) => new(type, GetMyQuantity(type), ReasonLabel.SpinWheelGift);

    /// <summary>
    /// The two boosts of a player with full lives are drawn separately and may be of one kind.
    /// </summary>
    public static List<GiftReward> Jackpot() =>
    [
        ItemManager.Lifes < ItemManager.CapOfLife ? newGiftReward(GiftType.LIFE) : CheckUnlockedGift(),
        newGiftReward(GiftType.GEMS),
        CheckUnlockedGift(),
    ];

    /// <summary>
    /// Lives fill up to the cap: 3 of 5 pays 2, and a full 5 still pays 1.
    /// </summary>
    static int GetMyQuantity(GiftType type) => type switch
    {
        GiftType.LIFE => Math.Max(1, ItemManager.CapOfLife - ItemManager.Lifes),
        GiftType.GEMS => GemTables.Draw(
            ReasonLabel.SpinWheelGift, AppConfig.FirstGoldGift.GoldGiftSpinWheel, AppConfig.GoldGiftSpinWheel, AppConfig.GoldGiftSpinWheel_FreeUser),
        _ => 1,
    };

    static GiftReward CheckUnlockedGift()
    {
        var unlocked = GiftKinds.Unlocked(GiftKinds.LevelBoosts);
        return newGiftReward(unlocked.Count > 0 ? QuibRandom.pickRandom(unlocked) : GiftType.GEMS);
    }
}
