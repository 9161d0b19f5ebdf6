namespace Fizzmoth.Tools.Levels;

/// <summary>What a picky player holds against a board: a shot that drops nearly all of it, or colours strewn about like noise.</summary>
static class Taste
{
    /// <summary>A cut may drop at most this share of the board, so that what is left still needs work.</summary>
    const float MostDropped = 0.75f;

    /// <summary>At most this share of the bubbles that match may touch none of their colour.</summary>
    const float MostStrewn = 0.12f;

    public static bool Suits(Layout layout) => Weakness(layout) < MostDropped && Strewn(layout) <= MostStrewn;

    /// <summary>The largest share of the board that a single group of a colour takes with it, of the groups that a shot can reach.</summary>
    public static float Weakness(Layout layout)
    {
        var pieces = layout.Pieces;
        var air = Spot.Flood(
            [new Spot((layout.Rows + 1) % 2, layout.Rows)],
            spot => LayoutCheck.IsInside(spot) && spot.Depth >= 0 && spot.Depth <= layout.Rows && !pieces.ContainsKey(spot));
        var worst = 0;
        foreach (var group in Groups(layout).Where(group => group.Any(spot => spot.Around.Any(air.Contains))))
        {
            var anchors = pieces.Keys.Where(spot => !group.Contains(spot) && (pieces[spot].Kind == Kind.Stone || (spot.Depth == 0 && !pieces[spot].IsHard)));
            var held = Spot.Flood(anchors, spot => pieces.ContainsKey(spot) && !group.Contains(spot));
            worst = Math.Max(worst, pieces.Count - held.Count);
        }

        return worst / (float)pieces.Count;
    }

    /// <summary>The share of the bubbles that match and touch none of their colour.</summary>
    public static float Strewn(Layout layout)
    {
        var matching = layout.Pieces.Where(entry => entry.Value.IsPoppable).ToList();
        var alone = matching.Count(entry => !layout.Around(entry.Key).Any(other => other.IsPoppable && other.Color == entry.Value.Color));
        return alone / (float)Math.Max(1, matching.Count);
    }

    /// <summary>The bubbles that pop together when a shot of their colour joins them.</summary>
    static List<HashSet<Spot>> Groups(Layout layout)
    {
        var pieces = layout.Pieces;
        var groups = new List<HashSet<Spot>>();
        var grouped = new HashSet<Spot>();
        foreach (var (spot, piece) in pieces.Where(entry => entry.Value.IsPoppable))
        {
            if (!grouped.Contains(spot))
            {
                var group = Spot.Flood([spot], other => pieces.TryGetValue(other, out var each) && each.IsPoppable && each.Color == piece.Color);
                grouped.UnionWith(group);
                groups.Add(group);
            }
        }

        return groups;
    }
}
