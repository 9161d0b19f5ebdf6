using static Fizzmoth.Game.Board.BubbleIds;

namespace Fizzmoth.Game.Board;

/// <summary>A bubble id taken apart: the colour or kind that matching compares, its modifier, and the id that paint starts from.</summary>
public readonly record struct BubbleCode(int ID, int Special, int OriginalId, bool IsSpecial)
{
    public bool IsFrozen => Special is Modifier.Frost or Modifier.Spider;

    public static BubbleCode Decode(int id)
    {
        var (hundreds, rest) = id > 100 ? Math.DivRem(id, 100) : (id, Modifier.None);
        return hundreds switch
        {
            SIX_BUBBLE_WHEEL => new(IRON, Modifier.ShipWheel, IRON, true),
            Modifier.Changing or Modifier.Scroller => new(rest, hundreds, id, true),
            Modifier.Spider => new(rest, hundreds, rest, true),
            _ when id > 100 => new(hundreds, rest, id, true),
            CIRCULAR_LEVEL_CENTER => new(STONE, rest, STONE, true),
            _ => new(id, rest, id, id is IRON or THUNDER or STONE or MUSHROOM or (>= MAGIC and <= SNAKE)),
        };
    }
}
