namespace Fizzmoth.Game.Inventory;

/// <summary>The creatures that visit a level's backdrop.</summary>
public enum Animals
{
    None = 0,
    Bg_Creature_1 = 1,
    Bg_Creature_2 = 2,
    Bg_Creature_3 = 3,
    Bg_Creature_4 = 4,
    AniObsolete1 = 11,
    AniObsolete2 = 12,
    AniObsolete3 = 13,
    AniObsolete4 = 14,
}
