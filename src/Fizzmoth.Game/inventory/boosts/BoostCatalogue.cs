/*
 * Looks up what a boost costs and what the player reads about it, and works out the price of a
 * pack. It keeps no state, so its methods can be called in any order. A boost without an entry
 * falls to the last arm of its switch, which gives null, or an empty string for the blocking
 * reason, and callers act on that. BoostManager uses the single price and the added text, the rows
 * of the dialog use the pack price, and BoostDialogUI shows the blocking reason.
 */
using static Fizzmoth.Game.Inventory.BoostType;
using Cost = Fizzmoth.Game.Levels.AppConfig.BoostCost;

namespace Fizzmoth.Game.Inventory;

/// <summary>What each boost costs, and what the player is told about it.</summary>
public static class BoostCatalogue
{
    /// <summary>
    /// None and ThreeBomber have no price and give null, which BoostManager.GetOrigCost turns into
    /// a logged error and a cost of 0.
    /// </summary>
    public static int? Price(BoostType boost) => boost switch
    {
        Arrow => Cost.ARROW,
        DoubleScore => Cost.DOUBLE_SCORE,
        ThreeBubbles => Cost.THREE_BUBBLE,
        PlusBalls => Cost.PLUS_BALLS,
        Splash => Cost.SPLASH,
        Magic => Cost.MAGIC,
        Bomb => Cost.BOMB,
        PeekUp => Cost.PEEK,
        Fireball => Cost.FIREBALL,
        Snake => Cost.SNAKE,
        Freeze => Cost.FREEZE,
        Parachute => Cost.PARACHUTE,
        SuperBomb => Cost.SUPER_BOMB,
        Sheild => Cost.SHEILD,
        DoubleCollectiable => Cost.DOUBLE_KEY,
        _ => null,
    };

    /// <summary>Five come at 5 % off and ten at 10 %, rounded down to a multiple of five.</summary>
    public static int PackPrice(int perItemCost, int count)
    {
        // The arms are tried from the top, so 5 to 9 items fall to the second and 10 or more to
        // the last.
        var discount = count switch
        {
            < 5 => 0,
            < 10 => 5,
            _ => 10,
        };
        // Multiplying before the division keeps the whole-number loss to one step: 5 items at 30
        // give 95 * 30 * 5 = 14250, then 142.
        var price = (100 - discount) * perItemCost * count / 100;
        // 142 becomes 140 here. A pack without discount keeps its exact price, so 2 items at 33
        // cost 66 and not 65.
        return discount > 0 ? price - (price % 5) : price;
    }

    /// <summary>
    /// DoubleScore has no text here, so BoostManager.AddBoost shows no toast for it even when asked
    /// to.
    /// </summary>
    public static string? AddedText(BoostType boost, int count) => boost switch
    {
        Arrow => TextStrings.GetFmt(ID_ADDED_ARROW, count),
        ThreeBubbles => TextStrings.GetFmt(ID_ADDED_THREE_BUBBLE, count),
        PlusBalls => TextStrings.GetFmt(ID_ADDED_PLUS_BALLS, count, AppConfig.PLUS_BALLS_BOOST_BALLS),
        Splash => TextStrings.GetFmt(ID_SPLASH_ADDED, count),
        Magic => TextStrings.GetFmt(ID_ADDED_MAGIC, count),
        Bomb => TextStrings.GetFmt(ID_ADDED_BOMB, count),
        PeekUp => TextStrings.GetFmt(ID_ADDED_PEEK, count),
        Fireball => TextStrings.GetFmt(ID_ADDED_FIREBALL, count),
        Snake => TextStrings.GetFmt(ID_ADDED_SNAKE, count),
        Freeze => TextStrings.GetFmt(ID_FREEZE_ADDED, count),
        Parachute => TextStrings.GetFmt(ID_PARACHUTE_ADDED, count),
        SuperBomb => TextStrings.GetFmt(ID_SUPER_BOMB_ADDED, count),
        Sheild => TextStrings.GetFmt(ID_SHIELD_ADDED, count),
        DoubleCollectiable => TextStrings.GetFmt(ID_DOUBLE_KEYS_ADDED, count),
        _ => null,
    };

    /// <summary>
    /// The boosts used during a level, such as Bomb and Magic, have no text here and give null.
    /// </summary>
    public static string? AwardedText(BoostType boost) => boost switch
    {
        Arrow => TextStrings.Get(ID_ARROW_INCREASED),
        DoubleScore => TextStrings.Get(ID_DOUBLE_SCORE_DETAILS),
        ThreeBubbles => TextStrings.Get(ID_THREE_BUBBLE_AWARDED),
        PlusBalls => TextStrings.GetFmt(ID_PLUS_BALLS_AWARDED, AppConfig.PLUS_BALLS_BOOST_BALLS),
        Splash => TextStrings.Get(ID_SPLASH),
        Freeze => TextStrings.Get(ID_FREEZE_AWARDED),
        Parachute => TextStrings.Get(ID_PARACHUTE_AWARDED),
        SuperBomb => TextStrings.Get(ID_SUPER_BOMB_AWARDED),
        Sheild => TextStrings.Get(ID_SHIELD_AWARDED),
        DoubleCollectiable => TextStrings.Get(ID_DOUBLE_KEYS_AWARDED),
        _ => null,
    };

    /// <summary>Why using the boost now would waste it.</summary>
    public static string GetBlockingReason(BoostType boost) => boost switch
    {
        Arrow => TextStrings.Get(ID_BOOST_ARROW_WASTE),
        DoubleScore => TextStrings.Get(ID_BOOST_DOUBLE_SCORE_WASTE),
        ThreeBubbles => TextStrings.Get(ID_BOOST_THREE_BALL_WASTE),
        PlusBalls => TextStrings.Get(ID_PLUS_BALLS_WASTE),
        Splash => TextStrings.Get(ID_SPLASH_WASTE),
        Bomb => TextStrings.Get(ID_BOOST_BOMB_WASTE),
        Magic => TextStrings.Get(ID_BOOST_MAGIC_WASTE),
        PeekUp => TextStrings.Get(ID_BOOST_PEEK_WASTE),
        Fireball => TextStrings.Get(ID_FIREBALL_WASTE),
        Snake => TextStrings.Get(ID_SNAKE_WASTE),
        _ => "",
    };
}
