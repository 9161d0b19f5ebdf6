namespace Fizzmoth.Tools.Levels;

/// <summary>
/// What a picky player holds against a board: a shot that drops nearly all of it or frees most of its birds, so that what is left needs
/// no work, colours strewn about or mixed cell by cell like noise, or a scribble of thin lines.
/// </summary>
static class Taste
{
    /// <summary>A cut may drop at most this share of the board.</summary>
    const float MostDropped = 0.75f;

    /// <summary>A shot may free at most this share of the birds.</summary>
    const float MostFreed = 0.67f;

    /// <summary>At most this share of the bubbles that match may touch none of their colour.</summary>
    const float MostStrewn = 0.12f;

    /// <summary>
    /// At most this share of the pairs of touching bubbles with colours may differ in colour: above it colours alternate cell by cell,
    /// where they should lie in runs and patches. The boards made by hand score 0.41 in the middle and stay within it, but for four lessons
    /// of boosts and bubbles that are meant for mixed colours (7, 47, 56, 349).
    /// </summary>
    const float MostMixed = 0.55f;

    /// <summary>
    /// At most this share of the bubbles may touch two others or fewer. A few cords between tiers are weak points to work for, but a board
    /// of lace and loose ends looks scribbled. None made by hand has more than 0.27.
    /// </summary>
    const float MostThin = 0.3f;

    public static bool Suits(Layout layout) =>
        Weakness(layout) is var (dropped, freed) && dropped < MostDropped && freed <= MostFreed && Strewn(layout) <= MostStrewn
        && Mixed(layout) <= MostMixed && Thin(layout) <= MostThin;

    /// <summary>
    /// The largest shares of the board and of its birds that a single group of a colour takes with it when it pops, of the groups that a
    /// shot can reach.
    /// </summary>
    public static (float Dropped, float Freed) Weakness(Layout layout)
    {
        var pieces = layout.Pieces;
        var air = Spot.Flood(
            [new Spot((layout.Rows + 1) % 2, layout.Rows)],
            spot => LayoutCheck.IsInside(spot) && spot.Depth >= 0 && spot.Depth <= layout.Rows && !pieces.ContainsKey(spot));
        var birds = layout.SpotsOf(Kind.Bird).ToList();
        var (dropped, freed) = (0, 0);
        foreach (var group in Groups(layout).Where(group => group.Any(spot => spot.Around.Any(air.Contains))))
        {
            var anchors = pieces.Keys.Where(spot => !group.Contains(spot) && (pieces[spot].Kind == Kind.Stone || (spot.Depth == 0 && !pieces[spot].IsHard)));
            var held = Spot.Flood(anchors, spot => pieces.ContainsKey(spot) && !group.Contains(spot));
            dropped = Math.Max(dropped, pieces.Count - held.Count);
            freed = Math.Max(freed, birds.Count(bird => !held.Contains(bird)));
        }

        return (dropped / (float)pieces.Count, freed / (float)Math.Max(1, birds.Count));
    }

    /// <summary>The share of the bubbles that match and touch none of their colour.</summary>
    public static float Strewn(Layout layout)
    {
        var matching = layout.Pieces.Where(entry => entry.Value.IsPoppable).ToList();
        var alone = matching.Count(entry => !layout.Around(entry.Key).Any(other => other.IsPoppable && other.Color == entry.Value.Color));
        return alone / (float)Math.Max(1, matching.Count);
    }

    /// <summary>The share of the pairs of touching bubbles with colours that differ in colour.</summary>
    public static float Mixed(Layout layout)
    {
        var pairs = layout.Pieces.Where(entry => entry.Value.Color > 0)
            .SelectMany(entry => layout.Around(entry.Key).Where(other => other.Color > 0).Select(other => other.Color != entry.Value.Color))
            .ToList();
        return pairs.Count(differs => differs) / (float)Math.Max(1, pairs.Count);
    }

    /// <summary>The share of the bubbles that touch two others or fewer.</summary>
    public static float Thin(Layout layout) =>
        layout.Pieces.Keys.Count(spot => layout.Around(spot).Count() <= 2) / (float)Math.Max(1, layout.Pieces.Count);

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
