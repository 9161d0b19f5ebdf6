/*
 * Checks the geometry of the hexagonal grid for both row shifts, and the sideways offset that
 * centres a map.
 */
namespace Fizzmoth.Game.Tests.Board;

public class HexLayoutTests
{
    [Theory]
    [InlineData(false), InlineData(true)]
    public void Neighbours_are_mutual_and_adjacent_and_every_cell_is_found_at_its_position(bool oddRowsShifted)
    {
        var layout = new HexLayout(oddRowsShifted);
        // Rows -3 to 2 cover odd and even rows on both sides of zero, where a shift that depends
        // on the row's parity could go wrong.
        foreach (var cell in Enumerable.Range(-3, 6).Select(row => new Cell(3, row)))
        {
            Assert.Equal(cell, layout.CellAt(layout.PositionOf(cell) + new Vector2(0.2f, -0.18f)));
            foreach (var side in Enum.GetValues<Side>())
            {
                var neighbour = layout.Neighbour(cell, side);
                Assert.Equal(cell, layout.Neighbour(neighbour, side.Opposite()));
                Assert.InRange(Vector2.Distance(layout.PositionOf(cell), layout.PositionOf(neighbour)), 0.42f, 0.44f);
            }
        }
    }

    /// <summary>
    /// Each case is a map of one cell at x, y. The offset 0.2125 is half the distance between
    /// neighbours checked above, so these maps move by half a cell or not at all.
    /// </summary>
    [Theory]
    [InlineData(false, 0, -1, 0.2125f), InlineData(false, 0, 0, 0)]
    [InlineData(true, 10, 0, 0), InlineData(true, 10, -1, -0.2125f)]
    [InlineData(true, 0, -1, 0.2125f), InlineData(true, 0, 0, -0.2125f)]
    public void A_layout_is_centred_by_its_outermost_cells(bool isStartWithLeft, int x, int y, float offset) =>
        Assert.Equal(offset, LayoutRules.GetMapDisplacement(new MapData { isStartWithLeft = isStartWithLeft, BubbleData = [[x, y, 1]] }));
}
