namespace Fizzmoth.Game.Board;

/// <summary>Turning from one side of a cell to another.</summary>
public static class Sides
{
    public const int Count = 6;

    /// <summary>The order in which a bubble is linked, and so the order in which searches spread.</summary>
    public static ReadOnlySpan<Side> InLinkOrder => [Side.Left, Side.TopLeft, Side.TopRight, Side.Right, Side.BottomLeft, Side.BottomRight];

    public static Side Opposite(this Side side) => (Side)(((int)side + Count / 2) % Count);

    public static Side Clockwise(this Side side) => (Side)(((int)side + 1) % Count);
}
