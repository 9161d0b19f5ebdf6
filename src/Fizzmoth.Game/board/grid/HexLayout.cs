namespace Fizzmoth.Game.Board;

/// <summary>The geometry of the staggered grid, in the board's own space. Every other row is shifted half a cell right.</summary>
public readonly record struct HexLayout(bool OddRowsShifted)
{
    public const float ColumnPitch = 0.425f;
    public const float RowPitch = 0.385f;
    public const float HalfColumn = ColumnPitch / 2;

    public bool IsShifted(int row) => (row & 1) == (OddRowsShifted ? 1 : 0);

    public Vector2 PositionOf(Cell cell) => new(cell.X * ColumnPitch + ShiftOf(cell.Y), cell.Y * RowPitch);

    /// <summary>The nearest row, then the nearest cell in it; halves go to the even neighbour.</summary>
    public Cell CellAt(Vector2 position)
    {
        var row = (int)MathF.Round(position.Y / RowPitch);
        return new Cell((int)MathF.Round((position.X - ShiftOf(row)) / ColumnPitch), row);
    }

    public Cell Neighbour(Cell cell, Side side)
    {
        var left = IsShifted(cell.Y) ? cell.X : cell.X - 1;
        return side switch
        {
            Side.Left => new Cell(cell.X - 1, cell.Y),
            Side.Right => new Cell(cell.X + 1, cell.Y),
            Side.TopLeft => new Cell(left, cell.Y + 1),
            Side.TopRight => new Cell(left + 1, cell.Y + 1),
            Side.BottomLeft => new Cell(left, cell.Y - 1),
            _ => new Cell(left + 1, cell.Y - 1),
        };
    }

    /// <summary>The nearest cell centre on a grid whose odd rows lean away from row 0, whatever a layout's parity.</summary>
    public static Vector2 FindNearestAvailableGrid(Vector2 position)
    {
        var row = (int)MathF.Round(position.Y / RowPitch);
        return new Vector2(MathF.Round(position.X / ColumnPitch) * ColumnPitch + row % 2 * HalfColumn, row * RowPitch);
    }

    float ShiftOf(int row) => IsShifted(row) ? HalfColumn : 0;
}
