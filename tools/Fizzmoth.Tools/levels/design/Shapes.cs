/*
 * Draws tiers from yes-or-no outlines. A family picks its proportions from the generator and
 * describes the right half only, as a test on x (half columns from the middle) and depth. Woven
 * adds a random weave, while families that need a particular one call Draw themselves. Draw then
 * collects the cells, merges lone ones into a neighbouring patch, moves the shape up to depth 0
 * and mirrors it. The proportions come from the same seeded generator as the weave, so an extra
 * draw changes what a seed gives from there on.
 */
namespace Fizzmoth.Tools.Levels;

/// <summary>The families that are drawn by rule: a symmetrical outline of random proportions, woven in patches.</summary>
static class Shapes
{
    public static readonly Family[] All =
    [
        new("arch", Arch), new("funnel", Funnel), new("diamond", Diamond), new("hourglass", Hourglass), new("medallion", Medallion),
        new("wreath", Wreath), new("chains", Chains), new("clusters", Clusters), new("colonnade", Colonnade), new("lattice", Lattice),
        new("honeycomb", Honeycomb), new("icicles", Icicles), new("feather", Feather), new("frame", Frame), new("curtains", Curtains),
        new("ladder", Ladder), new("saltire", Saltire), new("earrings", Earrings), new("cradle", Cradle), new("steps", Steps),
        new("braid", Braid), new("chandelier", Chandelier), new("banners", Banners), new("pyramid", Pyramid), new("tapestry", Tapestry),
        new("keyhole", Keyhole), new("windows", Windows),
    ];

    /// <summary>Whether a cell of the right half belongs to the shape.</summary>
    delegate bool Outline(int x, int depth);

    /// <summary>A band from wall to wall with a shaped hem, for the ceiling and between tiers.</summary>
    public static Tier Valance(Rng rng, int rows)
    {
        Func<int, int> cut = rng.OneOf<Func<int, int>>(_ => 0, x => x / 4, x => (Spot.Edge - x) / 4, x => x is > 2 and < 7 ? 1 : 0);
        // However deep the cut, two rows remain. With 6 rows and the x / 4 hem, the column at x =
        // 8 loses two and ends at depth 3.
        return Woven(rng, rows, (x, depth) => depth < Math.Max(2, rows - cut(x)));
    }

    static Tier Arch(Rng rng)
    {
        var (lintel, span) = (rng.Range(2, 5), rng.Range(2, 5));
        // Above the lintel's lower edge the limit is negative, so the rows are solid. Below it the
        // opening reaches x = 1, then 3, and so on until span stops it.
        return Woven(rng, lintel + rng.Range(4, 6), (x, depth) => x > Math.Min(span, 2 * (depth - lintel) + 1));
    }

    static Tier Funnel(Rng rng)
    {
        var (rows, tip) = (rng.Range(7, 10), rng.Range(1, 3));
        return Woven(rng, rows, (x, depth) => x < rows - depth + tip);
    }

    static Tier Diamond(Rng rng)
    {
        var (centre, slack, hollow) = (rng.Range(4, 6), rng.OneOf(2, 4), rng.OneOf(-1, 2));
        // A hollow of -1 leaves the diamond solid, as reach is never negative; 2 empties its
        // heart. With centre 4 and slack 2 the tips reach x = 2 and the middle row x = 6.
        return Woven(rng, (2 * centre) + 1, (x, depth) => x + Math.Abs(depth - centre) is var reach && reach <= centre + slack && reach > hollow);
    }

    static Tier Hourglass(Rng rng)
    {
        var (centre, waist, flare) = (rng.Range(3, 5), rng.Range(2, 4), rng.Range(1, 3));
        return Woven(rng, (2 * centre) + 1, (x, depth) => x <= waist + (flare * Math.Abs(depth - centre)));
    }

    static Tier Medallion(Rng rng)
    {
        var centre = new Spot(0, 4);
        return Draw(9, (x, depth) => Within(centre, 4, x, depth), rng.Chance(0.4f) ? Weaves.Rings(centre) : Weaves.Any(rng, 9));
    }

    static Tier Wreath(Rng rng)
    {
        var (centre, opening) = (new Spot(0, 4), rng.OneOf(-1, 1));
        // Of the cells two steps out only the upper row stays, which ties the heart to the ring.
        // An opening of -1 closes the ring, and 1 leaves a gap at the bottom.
        return Woven(rng, 9, (x, depth) => centre.StepsTo(new Spot(x, depth)) switch
        {
            2 => depth == 2,
            3 or 4 => depth < 6 || x > opening,
            var steps => steps < 2,
        });
    }

    static Tier Chains(Rng rng)
    {
        var (inner, outer) = (rng.Range(2, 5), rng.Range(2, 5));
        Spot[] links =
        [
            .. Enumerable.Range(1, inner).Select(link => new Spot(0, 2 * link)),
            .. Enumerable.Range(1, outer).Select(link => new Spot(7, (2 * link) - 1)),
        ];
        // Links are rings: a centre is zero steps from itself, so it stays empty. Centres lie two
        // rows apart, so one link's lowest cells are the next one's highest.
        return Draw(10, (x, depth) => depth == 0 || links.Any(link => link.StepsTo(new Spot(x, depth)) == 1), Weaves.Nearest(links));
    }

    static Tier Clusters(Rng rng)
    {
        var centres = rng.OneOf<Spot[]>(
            [new(7, 1), new(0, 2), new(5, 5), new(0, 8)],
            [new(3, 1), new(7, 5), new(0, 6)],
            [new(0, 2), new(6, 2), new(3, 5), new(0, 8)],
            [new(7, 1), new(3, 3), new(7, 7), new(0, 6)]);
        var berries = Draw(10, (x, depth) => centres.Any(centre => Within(centre, 1, x, depth)), Weaves.Nearest(centres));
        return berries with
        {
            Marks = berries.Marks.ToDictionary(
                entry => entry.Key, entry => entry.Value with { IsPerch = centres.Contains(entry.Key) || centres.Contains(entry.Key.Mirrored) }),
        };
    }

    static Tier Colonnade(Rng rng)
    {
        var (lintel, rows, plinth) = (rng.Range(2, 4), rng.Range(7, 10), rng.Range(0, 3));
        // With a plinth of 0 the last condition never holds, and the side columns keep their width
        // down to the floor.
        return Woven(rng, rows, (x, depth) => depth < lintel || x is < 3 or > 6 || (depth >= rows - plinth && x > 4));
    }

    static Tier Lattice(Rng rng)
    {
        var (mesh, rows) = (rng.OneOf(6, 8), rng.Range(7, 10));
        return Draw(rows, (x, depth) => depth == 0 || (depth + x) % mesh == 0 || (depth - x) % mesh == 0, Weaves.Lozenges(rng.Range(2, 4), 0));
    }

    static Tier Honeycomb(Rng rng)
    {
        var (rows, pitch) = (rng.Range(6, 9), rng.OneOf(2, 3));
        // The last row of each pitch has holes. A row uses every other x, so one cell in three
        // goes, and the holes move by three half columns from one such row to the next. With pitch
        // 2, row 1 opens at x = 5 and row 3 at x = 1 and 7.
        return Woven(rng, rows, (x, depth) => depth % pitch != pitch - 1 || (x + (depth / pitch * 3) + pitch) % 6 > 1);
    }

    static Tier Icicles(Rng rng)
    {
        var (rows, tooth) = (rng.Range(7, 10), rng.OneOf(3, 4, 5));
        var phase = rng.OneOf(0, tooth);
        // The phase decides whether the middle is a gap or a tip. With 9 rows and a tooth of 4,
        // phase 0 gives the middle 5 rows and x = 4 all 9; phase 4 swaps them.
        return Woven(rng, rows, (x, depth) => depth < rows - Math.Abs(((x + phase) % (2 * tooth)) - tooth));
    }

    static Tier Feather(Rng rng)
    {
        var (rows, slope) = (rng.Range(8, 11), rng.OneOf(1, -1));
        var vanes = Weaves.Chevrons(1, slope);
        // Every third vane is left out as air. The shaft changes patch every three rows, and its
        // numbers start at 100 to stay clear of those of the vanes.
        return Draw(rows, (x, depth) => x < 2 || depth == 0 || (vanes(x, depth) + 30) % 3 != 0, (x, depth) => x < 2 ? 100 + (depth / 3) : vanes(x, depth));
    }

    static Tier Frame(Rng rng)
    {
        var (centre, gap) = (new Spot(0, 4), rng.OneOf(-1, 2));
        // The gem in the middle touches no other part of the frame, so Hanging ties it with a cord
        // if nothing else holds it.
        return Woven(rng, 9, (x, depth) => depth < 2 || x > 5 || (depth > 6 && x > gap) || Within(centre, 1, x, depth));
    }

    static Tier Curtains(Rng rng)
    {
        var (rows, rail) = (rng.Range(8, 11), rng.Range(2, 4));
        return Woven(rng, rows, (x, depth) => x >= Math.Min(depth - rail + 1, 7));
    }

    static Tier Ladder(Rng rng)
    {
        var (rows, rail) = (rng.OneOf(7, 8, 10), rng.OneOf(4, 6));
        // Rungs are two rows thick, with one open row after each.
        return Woven(rng, rows, (x, depth) => x <= rail + 3 && (x >= rail || depth % 3 != 2));
    }

    static Tier Saltire(Rng rng)
    {
        var (centre, arm) = (rng.Range(3, 6), rng.Range(2, 4));
        return Woven(rng, (2 * centre) + 1, (x, depth) => Math.Abs(x - (1.5f * Math.Abs(depth - centre))) <= arm);
    }

    static Tier Earrings(Rng rng)
    {
        var centre = new Spot(5, rng.OneOf(3, 5));
        var weave = rng.Chance(0.5f) ? Weaves.Rings(centre) : Weaves.Any(rng, 9);
        // Above the pendants is a solid band. Each pendant is a diamond that reaches four rows
        // below its centre, hence centre.Depth + 5 rows in all.
        return Draw(centre.Depth + 5, (x, depth) => depth < centre.Depth - 2 || Math.Abs(x - centre.X) + Math.Abs(depth - centre.Depth) <= 4, weave);
    }

    static Tier Cradle(Rng rng)
    {
        var (rows, jewel) = (rng.Range(8, 10), new Spot(0, 2));
        return Woven(rng, rows, (x, depth) =>
            Within(jewel, 1, x, depth) || (x < 4 + (2 * (rows - depth - 1)) && (x > 5 || depth >= rows - 3)));
    }

    static Tier Steps(Rng rng)
    {
        var (riser, tread) = rng.OneOf((2, 2), (3, 3), (2, 3));
        // Each riser takes tread half columns off either side. Risers of 2 with treads of 3 give 2
        // * (1 + 8 / 3) = 6 rows in three steps.
        return Woven(rng, Math.Min(9, riser * (1 + (8 / tread))), (x, depth) => x <= Spot.Edge - (depth / riser * tread));
    }

    static Tier Braid(Rng rng)
    {
        var turn = rng.Range(6, 9);
        // The strand swings from x = 7 to the middle and back in turn rows, and crosses its mirror
        // image halfway. With a turn of 6 it is at 7, 0 and 7 on rows 0, 3 and 6.
        return Woven(rng, rng.Range(turn + 1, 11), (x, depth) => Math.Abs(x - (7 * MathF.Abs(MathF.Cos(depth * MathF.PI / turn)))) < 2.6f);
    }

    static Tier Chandelier(Rng rng)
    {
        var arms = rng.Range(3, 5);
        // From the top: a stem with candles in the last two rows above the arms, two full rows of
        // arms, then a tapering body with short drops at x = 7 and 8.
        return Woven(rng, arms + 6, (x, depth) => depth < arms
            ? x < 3 || (x > 6 && depth > arms - 3)
            : depth < arms + 2 || x <= arms + 6 - depth || (x is 7 or 8 && depth < arms + 4));
    }

    static Tier Banners(Rng rng)
    {
        var (inner, outer) = rng.OneOf((9, 6), (6, 9), (8, 8));
        return Woven(rng, 9, (x, depth) => depth < 2 || (x < 3 && depth + x < inner) || (x > 4 && depth + Math.Abs(x - 7) < outer));
    }

    static Tier Pyramid(Rng rng)
    {
        var (rows, top, door) = (rng.Range(6, 9), rng.Range(2, 5), rng.Range(0, 4));
        // The doorway narrows by one half column per row upwards: a door of 3 opens x below 3, 2
        // and 1 on the last three rows. A door of 0 leaves the base whole.
        return Woven(rng, rows, (x, depth) => x <= top + depth && x >= depth - rows + door + 1);
    }

    static Tier Tapestry(Rng rng) => Valance(rng, rng.Range(6, 9));

    static Tier Keyhole(Rng rng)
    {
        var (hole, rows) = (new Spot(0, 4), rng.Range(8, 10));
        // The slot starts in the hole's lowest row and widens downwards, while the outer edge
        // comes in by two per row to end below x = 6.
        return Woven(rng, rows, (x, depth) => !Within(hole, 1, x, depth) && (depth < 5 || x > depth - 5) && x < 6 + (2 * (rows - depth - 1)));
    }

    static Tier Windows(Rng rng)
    {
        var panes = rng.OneOf<Spot[]>([new(5, 3)], [new(5, 3), new(0, 6)], [new(0, 2), new(5, 5)]);
        return Woven(rng, rng.Range(7, 10), (x, depth) => !panes.Any(pane => Within(pane, 1, x, depth)));
    }

    static bool Within(Spot centre, int steps, int x, int depth) => centre.StepsTo(new Spot(x, depth)) <= steps;

    static Tier Woven(Rng rng, int rows, Outline outline) => Draw(rows, outline, Weaves.Any(rng, rows));

    static Tier Draw(int rows, Outline outline, Weaves.Weave weave)
    {
        // Cells exist only where x + depth is even. The outline must accept at least one of them,
        // or Min below throws.
        var half = (
            from depth in Enumerable.Range(0, rows)
            from x in Enumerable.Range(0, Spot.Edge + 1)
            where (x + depth) % 2 == 0 && outline(x, depth)
            select new Spot(x, depth)).ToDictionary(spot => spot, spot => weave(spot.X, spot.Depth));
        // Done before mirroring, so that both halves get the same patches.
        AbsorbSpecks(half);

        // Tiers must start at depth 0. An odd shift changes the stagger of the cells, which
        // Hanging evens out when it places the tier.
        var top = half.Keys.Min(spot => spot.Depth);
        var marks = new Dictionary<Spot, Mark>();
        foreach (var (spot, patch) in half)
        {
            marks[spot.Moved(0, -top)] = marks[spot.Mirrored.Moved(0, -top)] = new Mark(patch);
        }

        return new Tier(marks, IsPicture: false);
    }

    /// <summary>Where the outline cuts a patch down to one cell, that cell would look like a mistake: it joins a neighbour.</summary>
    static void AbsorbSpecks(Dictionary<Spot, int> half)
    {
        foreach (var spot in half.Keys.ToList())
        {
            // Neighbours across the middle are folded back onto the right half. A cell at x = 1
            // thus finds itself, since it touches its own mirror image, and never counts as a
            // speck.
            var around = spot.Around.Select(each => each with { X = Math.Abs(each.X) }).Where(half.ContainsKey).Select(each => half[each]).ToList();
            // A cell with all six neighbours was not cut by the outline, so it keeps its patch
            // even if alone, like the centre of Rings. A cell with none has nothing to join.
            if (around.Count is > 0 and < 6 && !around.Contains(half[spot]))
            {
                // The smallest neighbouring patch wins, which keeps large ones from growing
                // further.
                half[spot] = around.MinBy(patch => half.Values.Count(other => other == patch));
            }
        }
    }
}
