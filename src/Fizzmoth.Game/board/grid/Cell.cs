namespace Fizzmoth.Game.Board;

/// <summary>A place on the staggered grid. Rows are numbered upward: the ceiling of a level is row 0.</summary>
public readonly record struct Cell(int X, int Y);
