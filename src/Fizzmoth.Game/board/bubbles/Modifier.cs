namespace Fizzmoth.Game.Board;

/// <summary>The values of <see cref="Bubble.special"/>. An id is colour x 100 + modifier, but form x 100 + colour for the last three.</summary>
public static class Modifier
{
    public const int None = 0;
    public const int CagedBird = 1;
    public const int Plus = 2;
    public const int Minus = 3;
    public const int Frost = 4;
    public const int Heart = 5;
    public const int Reward = 12;
    public const int SilverKey = 14;
    public const int GoldKey = 15;
    public const int ShipWheel = 28;
    public const int Rescuable = 31;

    public const int Changing = 30;
    public const int Scroller = 40;
    public const int Spider = 50;
}
