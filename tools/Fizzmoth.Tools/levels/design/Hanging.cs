namespace Fizzmoth.Tools.Levels;

/// <summary>Hangs tiers below one another, on cords where they do not touch. The cords are a board's weak points.</summary>
sealed class Hanging
{
    int patches;

    public Dictionary<Spot, Mark> Marks { get; } = [];

    public int Rows => Marks.Count == 0 ? 0 : Marks.Keys.Max(spot => spot.Depth) + 1;

    /// <param name="gap">Rows to leave open above the tier. The stagger of the grid may make it one more or fewer.</param>
    public void Add(Tier tier, int gap)
    {
        var top = Rows + gap;
        if (Marks.Count > 0 && Stagger(tier.Marks.Keys.First().Moved(0, top)) != Stagger(Marks.Keys.First()))
        {
            // A shape may overlap the row above it, where a picture would lose its outline.
            top += gap == 0 && top > 2 && !tier.IsPicture ? -1 : 1;
        }

        foreach (var patch in tier.Marks.GroupBy(entry => entry.Value.Patch))
        {
            patches++;
            foreach (var (spot, mark) in patch)
            {
                Marks[spot.Moved(0, top)] = mark with { Patch = patches };
            }
        }

        while (Loose() is [var first, ..])
        {
            Tie(Spot.Flood([first], Marks.ContainsKey), first.Depth);
        }
    }

    static int Stagger(Spot spot) => (spot.X + spot.Depth) & 1;

    List<Spot> Loose()
    {
        var held = Spot.Flood(Marks.Keys.Where(spot => spot.Depth == 0), Marks.ContainsKey);
        return [.. Marks.Keys.Except(held).OrderBy(spot => spot.Depth)];
    }

    void Tie(HashSet<Spot> part, int top)
    {
        var crest = part.Where(spot => spot.Depth == top).OrderBy(spot => spot.X).ToList();
        var ends = new[] { crest[0], crest[^1] }.SelectMany(end => new[] { end, end.Mirrored }).Where(Marks.ContainsKey).Distinct().ToList();
        var others = Marks.Keys.Where(spot => spot.Depth < top).ToHashSet();
        patches++;
        foreach (var end in ends)
        {
            Climb(end, others);
        }
    }

    /// <summary>Leads a cord up from a cell, towards whatever is nearest above it.</summary>
    void Climb(Spot from, HashSet<Spot> above)
    {
        if (from.Depth == 0 || above.Contains(from.Moved(-1, -1)) || above.Contains(from.Moved(1, -1)))
        {
            return;
        }

        var steps = new[] { from.Moved(-1, -1), from.Moved(1, -1) }.Where(step => Math.Abs(step.X) <= Spot.Edge).ToList();
        var best = steps.MinBy(step => (above.Select(step.StepsTo).DefaultIfEmpty().Min(), Math.Abs(step.X)));
        foreach (var step in from.X == 0 ? steps : [best])
        {
            Marks.TryAdd(step, new Mark(patches));
            if (!step.Around.Any(above.Contains))
            {
                Climb(step, above);
            }
        }
    }
}
