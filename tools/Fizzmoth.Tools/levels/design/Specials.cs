/*
 * Turns plain cells of a shared draft into special bubbles, one kind per call of Add. Scattered
 * kinds go through Scatter with a test of their own, while patches and rows go through Turn. Both
 * end in Draft.Put, which also changes a matching mirror image, so counts of scattered spots are
 * counts of pairs. Each call sees what earlier ones left, so birds must be placed before iron can
 * shield them or stones keep away from them.
 */
namespace Fizzmoth.Tools.Levels;

/// <summary>Works each kind of special bubble into a board where it looks meant and makes a difference.</summary>
sealed class Specials(Draft draft, Rng rng, float growth)
{
    /// <summary>Pairs of a kind that is scattered.</summary>
    int Pairs => 1 + (int)(rng.Value * (1 + (2 * growth)));

    public void Add(Kind kind)
    {
        switch (kind)
        {
            case Kind.Iron:
                AddIron();
                break;
            case Kind.Frost:
                FillPatches(kind, Pairs, largest: 14);
                break;
            case Kind.Wheel:
                AddWheels();
                break;
            case Kind.Thunder:
                // The row test covers other pairs only, as a spot and its mirror image are placed
                // together.
                Scatter(kind, rng.Range(1, 3), spot => IsOnRim(spot) && spot.Depth < draft.Rows - 3 && RowOf(spot).Count() >= 6 && IsRowFreeOf(kind, spot));
                break;
            case Kind.Mushroom:
                // Off the middle a mushroom comes with its mirror image, so boards of 15 rows or
                // fewer allow just the one in the middle.
                Scatter(kind, 1, spot => spot.Depth < draft.Rows - 4 && (spot.X == 0 || draft.Rows > 15) && draft.Neighbours(spot) >= 4);
                break;
            case Kind.Stone:
                // A stone never leaves, and the view ends eight rows above the lowest bubble: any lower, it would hide the ceiling.
                Scatter(kind, rng.Range(1, 3), spot => spot.Depth is >= 3 and < BubbleBoard.VISIBLE_ROWS - 1 && spot.Around.All(IsSoft));
                break;
            case Kind.Scroller:
                // A missing cell is not free either, which keeps scrollers off the ends of a row.
                Scatter(kind, Pairs, spot => draft.IsFree(spot.Moved(-2, 0)) && draft.IsFree(spot.Moved(2, 0)) && IsRowFreeOf(kind, spot));
                break;
            case Kind.Spider:
                Scatter(kind, Pairs, spot => spot.Around.Count(draft.IsFree) >= 4);
                break;
            case Kind.Changing:
                Scatter(kind, Pairs + 1, IsOnRim);
                break;
            case Kind.Minus:
                Scatter(kind, Pairs, spot => draft.Neighbours(spot) >= 3);
                break;
            case Kind.Plus:
                Scatter(kind, rng.Range(1, 3), spot => IsOnRim(spot) && spot.Depth > 3);
                break;
        }
    }

    bool IsOnRim(Spot spot) => draft.Neighbours(spot) < Sides.Count;

    /// <summary>
    /// Cells outside the board count as soft. They are tested first because the draft's indexer
    /// throws for them.
    /// </summary>
    bool IsSoft(Spot spot) => !draft.Marks.ContainsKey(spot) || !(draft[spot].IsHard || draft[spot].Kind == Kind.Bird);

    IEnumerable<Spot> RowOf(Spot spot) => draft.Marks.Keys.Where(other => other.Depth == spot.Depth);

    bool IsRowFreeOf(Kind kind, Spot spot) => !RowOf(spot).Any(other => draft.Is(other, kind));

    /// <summary>Details of a picture first, then studs along a row, shields under the birds, or a whole thin patch.</summary>
    void AddIron()
    {
        var details = draft.Free.Where(spot => draft.Marks[spot].IsDetail).ToList();
        details.ForEach(spot => draft.Put(spot, Kind.Iron));
        switch (rng.Range(0, 3))
        {
            case 0:
                var widest = draft.Free.Where(spot => spot.Depth > 1 && spot.Depth < draft.Rows - 2).MaxBy(spot => RowOf(spot).Count(draft.IsFree));
                // Picks the part of the row to leave open: the middle, the sides, or all but two
                // short stretches.
                var open = rng.OneOf<Func<int, bool>>(x => x < 4, x => x > 4, x => x is < 2 or > 6);
                Turn(RowOf(widest).Where(spot => !open(Math.Abs(spot.X))), Kind.Iron);
                break;
            case 1:
                // Birds of the right half are enough, since Put mirrors the shields.
                var shielded = rng.Shuffled(draft.SpotsOf(Kind.Bird).Where(bird => bird.X >= 0 && bird.Depth > 1)).Take(Pairs);
                Turn(shielded.SelectMany(bird => new[] { bird.Moved(-1, 1), bird.Moved(1, 1) }), Kind.Iron);
                break;
            default:
                FillPatches(Kind.Iron, Pairs, largest: 6);
                break;
        }
    }

    /// <summary>Each wheel's ring gets two colours, so that every turn changes what can be hit.</summary>
    void AddWheels()
    {
        var hubs = Scatter(Kind.Wheel, rng.Range(1, 3), spot => spot.Depth > 1 && Math.Abs(spot.X) < 7 && spot.Around.All(draft.IsFree));
        foreach (var hub in hubs)
        {
            // Both colours are taken before the ring is repainted. The lower is the one that hub
            // and ring have least of, so it differs from the upper if the board has another
            // colour.
            var (upper, lower) = (draft[hub.Moved(1, -1)].Color, draft.ContrastAt(hub));
            // The hub's own row counts as upper: four cells take that colour and two the lower.
            Array.ForEach(hub.Around, spot => draft.Recolour(spot, spot.Depth > hub.Depth ? lower : upper));
        }
    }

    void FillPatches(Kind kind, int count, int largest)
    {
        var patches = draft.Free.GroupBy(spot => draft.Marks[spot].Patch)
            .Where(patch => patch.Count() >= 3 && patch.Count() <= largest && patch.All(spot => spot.Depth > 0));
        // The filter runs between turns, so a patch that touches one just turned is passed over.
        foreach (var patch in rng.Shuffled(patches).Where(patch => !patch.SelectMany(spot => spot.Around).Any(spot => draft.Is(spot, kind))).Take(count))
        {
            Turn(patch, kind);
        }
    }

    void Turn(IEnumerable<Spot> spots, Kind kind)
    {
        // Checked right before each Put, because an earlier one may have changed this cell as a
        // mirror image.
        foreach (var spot in spots.Where(draft.IsFree))
        {
            draft.Put(spot, kind);
        }
    }

    List<Spot> Scatter(Kind kind, int pairs, Func<Spot, bool> suits)
    {
        var chosen = new List<Spot>();
        // Free is a snapshot, but the filter runs lazily between placements, so IsFree and
        // Clearance see the pairs already put down. Clearance counts the mirror image too: x = 0
        // passes, 1 and 2 are too close to their own reflection, and 3 is just far enough.
        foreach (var spot in draft.Free.Where(spot => spot.Depth > 0 && draft.IsFree(spot) && draft.Clearance(spot, kind) >= 3 && suits(spot)).Take(pairs))
        {
            draft.Put(spot, kind);
            chosen.Add(spot);
        }

        return chosen;
    }
}
