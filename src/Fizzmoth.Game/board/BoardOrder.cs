namespace Fizzmoth.Game.Board;

/// <summary>The drawing orders of the playfield, on the default layer. Backdrops belong below all of them.</summary>
public static class BoardOrder
{
    public const string Layer = "Default";

    public const int Falling = -3;
    public const int Popping = -2;
    public const int Behind = -1;
    public const int Bubble = 0;
    public const int Dimmed = 1;
    public const int Cannon = 1;
    public const int AimLine = 1;
    public const int Shot = 3;
    public const int Scroller = 3;
    public const int Spider = 4;
    public const int Bell = 4;
    public const int Effect = 15;
    public const int Wheel = 20;
    public const int InFront = 25;
}
