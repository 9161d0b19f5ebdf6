namespace Fizzmoth.Game.Board;

/// <summary>The six neighbours of a cell, clockwise.</summary>
public enum Side
{
    Left,
    TopLeft,
    TopRight,
    Right,
    BottomRight,
    BottomLeft,
}
