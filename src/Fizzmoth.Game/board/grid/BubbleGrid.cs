namespace Fizzmoth.Game.Board;

/// <summary>The bubbles that stand on a board. It keeps one to a cell, and the links between neighbours symmetric.</summary>
public class BubbleGrid
{
    public const float TouchHalfWidth = 0.25f;

    readonly Dictionary<Cell, Bubble> cells = [];

    public HexLayout Layout { get; set; }

    /// <summary>The latest shots first, then the layout from the ceiling down. Colour picks and pop delays follow this order.</summary>
    public List<Bubble> Bubbles { get; } = [];

    public Bubble? GetBubbleAtGrid(int x, int y) => At(new Cell(x, y));

    public Bubble? At(Cell cell) => cells.GetValueOrDefault(cell);

    public void Append(Bubble bubble, Cell cell)
    {
        Bubbles.Add(bubble);
        Enter(bubble, cell);
        SetBubbleLinks(bubble);
    }

    public void Prepend(Bubble bubble, Cell cell)
    {
        Bubbles.Insert(0, bubble);
        Enter(bubble, cell);
        SetBubbleLinks(bubble);
    }

    /// <summary>Takes a bubble off the board; one that was killed thaws its neighbours as it goes.</summary>
    public void Remove(Bubble bubble, bool isKilled = false)
    {
        if (bubble.Grid == this)
        {
            Bubbles.Remove(bubble);
            cells.Remove(bubble.Cell);
            bubble.Grid = null;
        }

        bubble.DisconnectBubble(isKilled);
    }

    /// <summary>Gives several bubbles new cells at once, so that no drop check or shot ever meets them unlinked.</summary>
    public void Rearrange(IReadOnlyList<(Bubble Bubble, Cell To)> moves)
    {
        foreach (var (bubble, _) in moves)
        {
            cells.Remove(bubble.Cell);
            bubble.DisconnectBubble(false);
        }

        foreach (var (bubble, to) in moves)
        {
            Enter(bubble, to);
        }

        foreach (var (bubble, _) in moves)
        {
            SetBubbleLinks(bubble);
        }
    }

    /// <summary>True when a bubble with at most <paramref name="maxLinks"/> neighbours lies in the touch box around a point.</summary>
    public bool Touches(Vector2 position, float halfHeight, int maxLinks = Sides.Count)
    {
        var lowest = (int)MathF.Floor((position.Y - halfHeight) / HexLayout.RowPitch);
        var highest = (int)MathF.Ceiling((position.Y + halfHeight) / HexLayout.RowPitch);
        var column = (int)MathF.Floor(position.X / HexLayout.ColumnPitch);
        for (var y = lowest; y <= highest; y++)
        {
            for (var x = column - 1; x <= column + 1; x++)
            {
                var cell = new Cell(x, y);
                var gap = Vector2.Abs(Layout.PositionOf(cell) - position);
                if (gap.Y < halfHeight && gap.X < TouchHalfWidth && At(cell)?.linkedBubbles.Count <= maxLinks)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The lowest and highest rows in use, or null on an empty board.</summary>
    public (int Lowest, int Highest)? RowSpan()
    {
        var (lowest, highest) = (int.MaxValue, int.MinValue);
        foreach (var bubble in Bubbles)
        {
            lowest = Math.Min(lowest, bubble._positionY);
            highest = Math.Max(highest, bubble._positionY);
        }

        return Bubbles.Count == 0 ? null : (lowest, highest);
    }

    void Enter(Bubble bubble, Cell cell)
    {
        cells.Add(cell, bubble);
        bubble.Grid = this;
        bubble.Cell = cell;
    }

    void SetBubbleLinks(Bubble bubble)
    {
        foreach (var side in Sides.InLinkOrder)
        {
            if (At(Layout.Neighbour(bubble.Cell, side)) is { } neighbour)
            {
                bubble.Link(side, neighbour);
                neighbour.Link(side.Opposite(), bubble);
            }
        }
    }
}
