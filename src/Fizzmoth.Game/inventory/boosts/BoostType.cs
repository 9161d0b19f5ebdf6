namespace Fizzmoth.Game.Inventory;

/// <summary>The boosts: chosen before a level (1 to 5), used during one (11 to 15), or chosen before an endless run (17 to 21).</summary>
public enum BoostType
{
    None = 0,
    Arrow = 1,
    DoubleScore = 2,
    ThreeBubbles = 3,
    PlusBalls = 4,
    Splash = 5,
    Bomb = 11,
    Magic = 12,
    PeekUp = 13,
    Fireball = 14,
    Snake = 15,
    ThreeBomber = 16,
    Freeze = 17,
    Parachute = 18,
    SuperBomb = 19,
    Sheild = 20,
    DoubleCollectiable = 21,
}
