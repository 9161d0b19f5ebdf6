/*
 * Supplies the unlock tables: for each kind of item a map from item to level, plus a list pairing
 * bubble types with numbers. Each method builds a fresh collection on every call, so a caller may
 * change its copy without touching another's, and does better to keep the result than to ask again
 * for each lookup. The maps have the shape that UnlockUI.Describe reads, where a level at or below
 * the highest unlocked one means available.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>The level from which each item is available: 0 is from the start, and levels past the last are never reached.</summary>
static class UnlockSchedule
{
    /// <summary>
    /// The indexer form overwrites silently when a key is written twice, where Add would throw, so
    /// a duplicated row would leave just its last level standing.
    /// </summary>
    public static Dictionary<CharacterTheme, int> Characters() => new()
    {
        [CharacterTheme.Random] = 0,
        [CharacterTheme.PlrCharacter_1] = 0,
        [CharacterTheme.PlrCharacter_2] = 45,
        [CharacterTheme.PlrCharacter_3] = 200,
        [CharacterTheme.PlrCharacter_4] = 300,
    };

    public static Dictionary<EnemyTheme, int> Dragons() => new()
    {
        [EnemyTheme.Random] = 0,
        [EnemyTheme.Minion_First] = 20,
        [EnemyTheme.Minion_Second] = 50,
        [EnemyTheme.Boss] = 100,
    };

    /// <summary>
    /// Same shape as Dragons with far lower levels: Boss comes at 5 instead of 100. Random has no
    /// row here, yet a reader that treats a missing key as available, as UnlockUI.Describe does,
    /// answers the same as for the 0 in Dragons.
    /// </summary>
    public static Dictionary<EnemyTheme, int> DragonsForTesters() => new()
    {
        [EnemyTheme.Minion_First] = 1,
        [EnemyTheme.Minion_Second] = 2,
        [EnemyTheme.Boss] = 5,
    };

    public static Dictionary<BoostType, int> Boosts() => new()
    {
        [BoostType.Bomb] = 7,
        [BoostType.Magic] = 8,
        [BoostType.Arrow] = 30,
        [BoostType.Splash] = 56,
        [BoostType.Fireball] = 76,
        [BoostType.PlusBalls] = 249,
        [BoostType.Snake] = 349,
        [BoostType.ThreeBubbles] = 999995,
        [BoostType.PeekUp] = 999999,
        [BoostType.Freeze] = 0,
        [BoostType.DoubleCollectiable] = 0,
        [BoostType.Parachute] = 0,
        [BoostType.SuperBomb] = 0,
        [BoostType.Sheild] = 0,
    };

    public static Dictionary<RescueBirdTheme, int> Birds() => new()
    {
        [RescueBirdTheme.Attacking_Bird_First] = 0,
        [RescueBirdTheme.FlyAway_Bird_Pink] = 0,
        [RescueBirdTheme.FlyAway_Bird_Green] = 0,
        [RescueBirdTheme.FlyAway_Bird_Yellow] = 0,
        [RescueBirdTheme.FlyAway_Bird_Purple] = 0,
        [RescueBirdTheme.FlyAway_Bird_Blue] = 0,
        [RescueBirdTheme.FlyAway_Bird_Red] = 0,
        [RescueBirdTheme.Attacking_Bird_Second] = 999998,
        [RescueBirdTheme.Bird_DarkGreen_Obsolete] = 999997,
        [RescueBirdTheme.Bird_LightGreen_Obsolete] = 999996,
    };

    public static Dictionary<Animals, int> Creatures() => new()
    {
        [Animals.AniObsolete1] = 0,
        [Animals.AniObsolete2] = 0,
        [Animals.AniObsolete3] = 0,
        [Animals.AniObsolete4] = 0,
        [Animals.Bg_Creature_1] = 0,
        [Animals.Bg_Creature_2] = 3,
        [Animals.Bg_Creature_3] = 22,
        [Animals.Bg_Creature_4] = 78,
    };

    public static Dictionary<InstrumentTheme, int> Instruments() => new()
    {
        [InstrumentTheme.Piano] = 0,
        [InstrumentTheme.Tabla] = 26,
        [InstrumentTheme.Violin] = 42,
        [InstrumentTheme.Harp] = 62,
        [InstrumentTheme.Congo] = 82,
        [InstrumentTheme.Guitar] = 102,
    };

    /// <summary>
    /// A list rather than a map because a type may return: STAR_BUBBLE stands at 21 and 69,
    /// MUSHROOM at 47 and 75. Keyed by type, the later row would replace the earlier one.
    /// </summary>
    public static List<NewBall> NewBalls() =>
    [
        new(12, BubbleType.BLACK_STONE),
        new(14, BubbleType.THUNDERBALL),
        new(21, BubbleType.STAR_BUBBLE),
        new(24, BubbleType.FROST_BUBBLE),
        new(44, BubbleType.STONE_BUBBLE),
        new(41, BubbleType.SKELETON_BUBBLE),
        new(47, BubbleType.MUSHROOM),
        new(63, BubbleType.HORIZONTAL_SCROLLER),
        new(69, BubbleType.STAR_BUBBLE),
        new(75, BubbleType.MUSHROOM),
        new(90, BubbleType.SKELETON_BUBBLE),
        new(97, BubbleType.SPIDER_BUBBLE),
        new(111, BubbleType.PIRATE_SHIPWHEEL),
        new(119, BubbleType.SMILEY_BUBBLE),
        new(125, BubbleType.SMILEY_BUBBLE),
    ];
}
