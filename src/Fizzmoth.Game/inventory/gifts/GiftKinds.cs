/*
 * Sorts gift kinds into level boosts, endless boosts and wallet items, and maps a gift kind to its
 * boost. The two lists decide which of the layer's two bars rises for a reward, which counters
 * that bar holds and which boosts random gifts are drawn from, so a kind added to a list also
 * needs an arm in BoostOf.
 */
using static Fizzmoth.Game.Inventory.GiftManager;

namespace Fizzmoth.Game.Inventory;

/// <summary>The families of reward, and the boost behind each kind that is one.</summary>
public static class GiftKinds
{
    public static readonly IReadOnlyList<GiftType> LevelBoosts =
        [GiftType.ARROW, GiftType.BOMB, GiftType.COLORFUL, GiftType.FIREBALL, GiftType.SNAKE];

    public static readonly IReadOnlyList<GiftType> EndlessBoosts =
        [GiftType.FREEZE, GiftType.SUPER_BOMB, GiftType.PARACHUTE, GiftType.SHEILD, GiftType.DOUBLE_KEY];

    public static bool IsGiftBooster(GiftType type) => LevelBoosts.Contains(type);

    public static bool IsGiftLoomvaleBoost(GiftType type) => EndlessBoosts.Contains(type);

    public static bool IsGiftLifeOrCoin(GiftType type) => type is GiftType.GEMS or GiftType.LIFE or GiftType.INFINITE_LIFE;

    public static List<GiftType> Unlocked(IEnumerable<GiftType> boostKinds) =>
        [.. boostKinds.Where(kind => UnlockManager.Instance.IsUnlocked(BoostOf(kind)))];

    /// <summary>
    /// Answers None for kinds that are no boost, such as GEMS; GiftManager takes that to mean that
    /// it cannot credit the kind as a boost.
    /// </summary>
    public static BoostType BoostOf(GiftType type) => type switch
    {
        GiftType.BOMB => BoostType.Bomb,
        GiftType.COLORFUL => BoostType.Magic,
        GiftType.ARROW => BoostType.Arrow,
        GiftType.FIREBALL => BoostType.Fireball,
        GiftType.SNAKE => BoostType.Snake,
        GiftType.FREEZE => BoostType.Freeze,
        GiftType.SUPER_BOMB => BoostType.SuperBomb,
        GiftType.PARACHUTE => BoostType.Parachute,
        GiftType.SHEILD => BoostType.Sheild,
        GiftType.DOUBLE_KEY => BoostType.DoubleCollectiable,
        _ => BoostType.None,
    };
}
