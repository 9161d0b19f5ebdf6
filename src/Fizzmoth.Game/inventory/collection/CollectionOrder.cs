/*
 * Fixes the sequence in which ThemeUI steps through the items of each tab. ThemeUI walks these
 * lists by index and wraps round at both ends, so a tab opens on the first entry, and reordering a
 * list changes what the player sees first.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The order in which the collection shows its items.</summary>
public static class CollectionOrder
{
    /// <summary>
    /// Random is left out, because ThemeUI puts it at the front of its own copy once PlrCharacter_2
    /// is unlocked.
    /// </summary>
    public static readonly CharacterTheme[] Characters =
        [CharacterTheme.PlrCharacter_1, CharacterTheme.PlrCharacter_2, CharacterTheme.PlrCharacter_3, CharacterTheme.PlrCharacter_4];

    public static readonly RescueBirdTheme[] Birds =
    [
        RescueBirdTheme.FlyAway_Bird_Pink, RescueBirdTheme.Attacking_Bird_First, RescueBirdTheme.FlyAway_Bird_Blue,
        RescueBirdTheme.FlyAway_Bird_Green, RescueBirdTheme.FlyAway_Bird_Yellow, RescueBirdTheme.Attacking_Bird_Second,
        RescueBirdTheme.FlyAway_Bird_Purple, RescueBirdTheme.FlyAway_Bird_Red,
    ];

    /// <summary>
    /// Random is a fixed entry here, so the dragons' tab opens on it.
    /// </summary>
    public static readonly EnemyTheme[] Dragons = [EnemyTheme.Random, EnemyTheme.Minion_First, EnemyTheme.Minion_Second, EnemyTheme.Boss];

    public static readonly Animals[] Creatures =
    [
        Animals.AniObsolete3, Animals.Bg_Creature_2, Animals.AniObsolete4, Animals.Bg_Creature_1, Animals.AniObsolete1,
        Animals.AniObsolete2, Animals.Bg_Creature_3, Animals.Bg_Creature_4,
    ];

    public static readonly InstrumentTheme[] Instruments =
    [
        InstrumentTheme.Piano, InstrumentTheme.Tabla, InstrumentTheme.Violin, InstrumentTheme.Harp, InstrumentTheme.Congo,
        InstrumentTheme.Guitar,
    ];
}
