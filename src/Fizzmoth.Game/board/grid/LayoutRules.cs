namespace Fizzmoth.Game.Board;

/// <summary>What a board reads from a layout before it makes the bubbles.</summary>
public static class LayoutRules
{
    const int LastColumn = 10;

    /// <summary>False for a cell of the file that was not a number.</summary>
    public static bool IsReadable(int[] cell) => cell[2] != BubbleIds.NONE;

    public static bool IsSquirrel(int id) => id is > 100 and < 1000 && id % 100 == Modifier.CagedBird;

    public static int CountSquirrel(MapData layout) => layout.BubbleData.Count(cell => IsSquirrel(cell[2]));

    /// <summary>Turns the placeholder into one of the layout's plain colours, with odds by their numbers.</summary>
    public static int FillPlaceholder(int id, MapData layout)
    {
        if (id != BubbleIds.PLACEHOLDER)
        {
            return id;
        }

        var plain = layout.BubbleData.FindAll(cell => BubbleIds.IsPlainColor(cell[2]));
        return plain.Count == 0 ? id : QuibRandom.pickRandom(plain)[2];
    }

    /// <summary>The sideways offset that centres a layout between the walls.</summary>
    public static float GetMapDisplacement(MapData layout)
    {
        var grid = new HexLayout(layout.isStartWithLeft);
        var cells = layout.BubbleData;
        if (!layout.isStartWithLeft)
        {
            return cells.Exists(cell => cell[0] == 0 && !grid.IsShifted(cell[1])) ? HexLayout.HalfColumn : 0;
        }

        if (cells.Find(cell => cell[0] == LastColumn) is { } widest)
        {
            return grid.IsShifted(widest[1]) ? -HexLayout.HalfColumn : 0;
        }

        return cells.Exists(cell => cell[0] == 0 && grid.IsShifted(cell[1])) ? HexLayout.HalfColumn : -HexLayout.HalfColumn;
    }

    /// <summary>The height of the top row that leaves only the lowest <paramref name="visibleRows"/> below the top limit.</summary>
    public static float HeightShowing(int visibleRows, int rows, float topLimit) =>
        topLimit + Math.Max(rows - visibleRows, 0) * HexLayout.RowPitch;
}
