namespace Fizzmoth.Tools;

/// <summary>Values a bubble's landing in a cell as a fair player would, in bubbles cleared: pops, drops and above all birds.</summary>
public sealed class ShotJudge(GridBoard board)
{
    const int MatchSize = 3;
    const float BlastRadius = 1;
    const float BirdWorth = 12;
    const float BallWorth = 4;
    const float PairWorth = 0.6f;
    const float ThawWorth = 0.4f;
    const float CoverCost = 0.25f;

    readonly BubbleGrid grid = board.Grid;
    readonly Bubble[] birds = [.. board.Grid.Bubbles.Where(bubble => bubble.special == Modifier.CagedBird)];

    public float Worth(Cell cell, int id)
    {
        var touched = Around(cell);
        if (id == BubbleIds.MAGIC)
        {
            return touched.Where(bubble => BubbleIds.IsShotColor(bubble.ID)).Select(bubble => Worth(cell, bubble.ID)).DefaultIfEmpty(0).Max();
        }

        var popped = BubbleIds.IsShotColor(id) ? Match(touched, id) : Blast(cell);
        popped.UnionWith(touched.SelectMany(bubble => SetOff(bubble, id)));
        if (popped.Count == 0)
        {
            return WorthOfStaying(cell, touched, id);
        }

        var thawed = popped.SelectMany(bubble => bubble.linkedBubbles).Distinct().Count(bubble => bubble.isFreezed);
        return 1 + (thawed * ThawWorth) + popped.Sum(bubble => WorthOfClearing(bubble) + BallsFor(bubble)) + Falling(popped).Sum(WorthOfClearing);
    }

    static float BallsFor(Bubble popped) => popped.special switch
    {
        Modifier.Plus => BallWorth,
        Modifier.Minus => -BallWorth,
        _ => 0,
    };

    static HashSet<Bubble> Flood(IEnumerable<Bubble> starts, Func<Bubble, bool> joins)
    {
        var found = new HashSet<Bubble>();
        var open = new Stack<Bubble>(starts);
        while (open.TryPop(out var bubble))
        {
            if (joins(bubble) && found.Add(bubble))
            {
                bubble.linkedBubbles.ForEach(open.Push);
            }
        }

        return found;
    }

    static HashSet<Bubble> Match(List<Bubble> touched, int color)
    {
        var group = Flood(touched, bubble => bubble.ID == color && !bubble.isFreezed);
        return group.Count + 1 >= MatchSize ? group : [];
    }

    /// <summary>Right for a bomb, and a fair guess at the other boosts.</summary>
    HashSet<Bubble> Blast(Cell cell) => [.. grid.Bubbles.Where(bubble => Gap(bubble.Cell, cell) < BlastRadius)];

    IEnumerable<Bubble> SetOff(Bubble touched, int color) => touched.ID switch
    {
        BubbleIds.THUNDER => grid.Bubbles.Where(bubble => bubble.Cell.Y == touched.Cell.Y),
        BubbleIds.MUSHROOM => grid.Bubbles.Where(bubble => bubble.ID == color || bubble == touched),
        _ => [],
    };

    IEnumerable<Bubble> Falling(HashSet<Bubble> popped)
    {
        var roots = grid.Bubbles.Where(bubble => bubble.ID == BubbleIds.STONE || (bubble.Cell.Y == board.RootRow && bubble.ID != BubbleIds.IRON));
        var held = Flood(roots, bubble => !popped.Contains(bubble));
        return grid.Bubbles.Where(bubble => !held.Contains(bubble) && !popped.Contains(bubble));
    }

    /// <summary>Bubbles near a bird are in the way, and count for more.</summary>
    float WorthOfClearing(Bubble bubble) => bubble.special == Modifier.CagedBird ? BirdWorth : 0.5f + Nearness(bubble.Cell);

    /// <summary>A shot that pops nothing is best where it prepares a match, and otherwise where it is least in the way.</summary>
    float WorthOfStaying(Cell cell, List<Bubble> touched, int color) =>
        touched.Exists(bubble => bubble.ID == color)
            ? PairWorth + (0.5f * Nearness(cell))
            : -(CoverCost * touched.Sum(Promise)) - Nearness(cell);

    /// <summary>How ripe a bubble is for popping: 1 when it already has a neighbour of its colour.</summary>
    static float Promise(Bubble bubble) =>
        !BubbleIds.IsShotColor(bubble.ID) ? 0 : bubble.linkedBubbles.Exists(other => other.ID == bubble.ID) ? 1 : 0.3f;

    float Nearness(Cell cell) => birds.Length == 0 ? 0.5f : 1 / (1 + birds.Min(bird => Gap(bird.Cell, cell)));

    float Gap(Cell a, Cell b) => Vector2.Distance(grid.Layout.PositionOf(a), grid.Layout.PositionOf(b));

    List<Bubble> Around(Cell cell) => [.. Enum.GetValues<Side>().Select(side => grid.At(grid.Layout.Neighbour(cell, side))).OfType<Bubble>()];
}
