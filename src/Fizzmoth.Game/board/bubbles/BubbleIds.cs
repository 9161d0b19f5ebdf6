namespace Fizzmoth.Game.Board;

/// <summary>The ids of the bubble kinds. An id above 100 is a colour with a <see cref="Modifier"/>.</summary>
public static class BubbleIds
{
    public const int NONE = -1;
    public const int IRON = 13;
    public const int THUNDER = 14;
    public const int STONE = 15;
    public const int THUNDER_VERTICAL = 16;
    public const int MUSHROOM = 17;
    public const int PLACEHOLDER = 18;
    public const int MAGIC = 19;
    public const int BOMB = 20;
    public const int ROWBOMB = 21;
    public const int PARACHUTEBOMB = 22;
    public const int FIREBALL = 23;
    public const int SNAKE = 24;
    public const int COLORBOMB = 25;
    public const int SUPERBOMB = 26;
    public const int SIX_BUBBLE_WHEEL = 28;
    public const int CIRCULAR_LEVEL_CENTER = 29;

    /// <summary>The number of colours that a cannon bubble can take.</summary>
    public const int ShotColors = 7;

    public static bool IsShotColor(int id) => id is >= 1 and <= ShotColors;

    /// <summary>A colour that matches with its like.</summary>
    public static bool IsPlainColor(int id) => id is >= 1 and <= 10;

    /// <summary>One of the six colours that layouts are made of, and that birds and paint come in.</summary>
    public static bool IsBaseColor(int id) => id is >= 1 and <= 6;

    public static bool AnimatedId(int id) => IsPlainColor(id) || id is IRON or THUNDER or STONE or (>= MUSHROOM and <= SNAKE);

    /// <summary>The cannon bubble that a boost loads, or -1 for a boost that loads none.</summary>
    public static int GetBoostBubbleId(BoostType boost) => boost switch
    {
        BoostType.Bomb => BOMB,
        BoostType.Magic => MAGIC,
        BoostType.Fireball => FIREBALL,
        BoostType.Snake => SNAKE,
        _ => NONE,
    };
}
