namespace Fizzmoth.Tools.Levels;

/// <summary>A cell as a designer counts it: half columns from the middle, and rows down from the ceiling.</summary>
public readonly record struct Spot(int X, int Depth)
{
    /// <summary>The outermost half column that has a mirror image.</summary>
    public const int Edge = 9;

    /// <summary>The cells of a row between the walls.</summary>
    public const int RowLength = 10;

    public Spot Mirrored => this with { X = -X };

    /// <summary>Clockwise from the left.</summary>
    public Spot[] Around => [Moved(-2, 0), Moved(-1, -1), Moved(1, -1), Moved(2, 0), Moved(1, 1), Moved(-1, 1)];

    /// <summary>The spots that can be reached from the starts without leaving those that are open.</summary>
    public static HashSet<Spot> Flood(IEnumerable<Spot> starts, Func<Spot, bool> isOpen)
    {
        var found = new HashSet<Spot>();
        var waiting = new Stack<Spot>(starts);
        while (waiting.TryPop(out var spot))
        {
            if (isOpen(spot) && found.Add(spot))
            {
                Array.ForEach(spot.Around, waiting.Push);
            }
        }

        return found;
    }

    public Spot Moved(int right, int down) => new(X + right, Depth + down);

    public int StepsTo(Spot other)
    {
        var rows = Math.Abs(Depth - other.Depth);
        return rows + Math.Max(0, (Math.Abs(X - other.X) - rows + 1) / 2);
    }

    public override string ToString() => $"row {Depth}, half column {X}";
}
