/*
 * Measure finds the common cell size and the block's size; Place then steps through the rows by
 * cell plus spacing.
 */
namespace Fizzmoth.Engine;

/// <summary>Lays children out in rows of cells as large as the largest child. A short last row follows the alignment.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>
    /// Set by Measure and read by Place, so Measure must run first on the same items.
    /// </summary>
    Vector2 cell;

    public int Columns { get; set; } = 1;

    protected override Vector2 Measure(List<Frame> items)
    {
        cell = Vector2.Zero;
        foreach (var item in items)
        {
            cell = Vector2.Max(cell, item.Size);
        }

        // Rounds the rows up: 7 items in 3 columns take 3.
        var count = new Vector2(Math.Min(Columns, items.Count), (items.Count + Columns - 1) / Columns);
        return (count * (cell + Spacing)) - Spacing;
    }

    protected override void Place(List<Frame> items, Vector2 topLeft, Vector2 block)
    {
        var pitch = cell + Spacing;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var inRow = Math.Min(Columns, items.Count - (row * Columns));
            // Zero for a full row. With cells 10 wide, spacing 2 and 3 columns, a lone last item
            // gets (34 + 2 - 12) * 0.5 = 12 when centred.
            var indent = (block.X + Spacing.X - (inRow * pitch.X)) * Alignment.X;
            Put(items[i], topLeft + new Vector2(indent + (column * pitch.X), -row * pitch.Y), cell);
        }
    }
}
