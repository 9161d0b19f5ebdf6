/*
 * Makes functions that number the patch of a cell from its x and depth. Any picks one at random
 * for a shape of the given height, and Shapes calls others directly. The numbers only need to be
 * equal within a patch and different between patches; they may be negative, and Hanging renumbers
 * them.
 */
namespace Fizzmoth.Tools.Levels;

/// <summary>The ways of parting a shape into patches of colour. Each gives the patch of a cell on the right half; the left mirrors it.</summary>
static class Weaves
{
    /// <summary>Keeps two patch coordinates apart in one number.</summary>
    const int Stride = 64;

    public delegate int Weave(int x, int depth);

    public static Weave Any(Rng rng, int rows)
    {
        // Rounded to an even number, so that (0, middle) and (5, middle - 1) are real cells, whose
        // x + depth is even: 9 rows give 4.
        var middle = rows / 4 * 2;
        return rng.Range(0, 12) switch
        {
            0 => Chevrons(rng.OneOf(1, 2, 2), 1),
            1 => Chevrons(rng.OneOf(1, 2, 2), -1),
            2 => Rings(new Spot(0, rng.OneOf(0, middle, middle))),
            3 => Rings(new Spot(5, middle - 1)),
            4 => Lozenges(2, rng.Range(0, 2)),
            5 => Lozenges(3, rng.Range(0, 3)),
            6 => Rosettes(rng.Range(0, 3) * 2),
            7 => Bricks(rng.OneOf(4, 6), 2),
            8 => Rays(rng.OneOf(-1, middle, rows), rng.Range(3, 5)),
            9 => Zigzags(rng.OneOf(3, 4)),
            10 => Herringbone(rng.OneOf(1, -1)),
            _ => Scales(rng.OneOf(2, 3)),
        };
    }

    public static Weave Rings(Spot centre) => (x, depth) => centre.StepsTo(new Spot(x, depth));

    public static Weave Chevrons(int thickness, int slope) => (x, depth) => Floor(depth + (slope * x), 2 * thickness);

    public static Weave Lozenges(int side, int offset) =>
        (x, depth) => (Floor(depth + x + (2 * offset), 2 * side) * Stride) + Floor(depth - x + (2 * offset), 2 * side);

    /// <summary>Each cell joins the nearest of the centres.</summary>
    public static Weave Nearest(IReadOnlyList<Spot> centres) =>
        (x, depth) => centres.Index().MinBy(centre => centre.Item.StepsTo(new Spot(x, depth))).Index;

    static Weave Rosettes(int offset) => Nearest(
    [
        .. from row in Enumerable.Range(-2, 8)
           from x in row % 2 == 0 ? [0, 8] : new[] { 4 }
           select new Spot(x, (2 * row) + offset),
    ]);

    static Weave Bricks(int width, int height) =>
        (x, depth) => (depth / height * Stride) + ((x + (depth / height % 2 * width / 2)) / width);

    /// <summary>
    /// The angle runs from 0 to 314 over the half turn. Adding 1 to the step avoids a sliver at the
    /// end: a count of 3 gives steps of 53 and sectors 0 to 5. The last bit parts cells beyond four
    /// steps from the nearer ones.
    /// </summary>
    static Weave Rays(int centre, int count) => (x, depth) =>
        (Floor((int)(MathF.Atan2(x * HexLayout.HalfColumn, (depth - centre) * HexLayout.RowPitch) * 100), 157 / count + 1) * 2)
        + (new Spot(0, centre).StepsTo(new Spot(x, depth)) > 4 ? 1 : 0);

    static Weave Zigzags(int run) => (x, depth) => Floor(depth + Math.Abs((x % (2 * run)) - run) + (run % 2), 2);

    static Weave Herringbone(int slope) => (x, depth) => x < 5 ? Floor(depth + (slope * x), 4) : Stride + Floor(depth - (slope * x), 4);

    /// <summary>Rows of triangles, pointing up and down in turn.</summary>
    static Weave Scales(int side) =>
        (x, depth) => (((depth / side * Stride) + Floor(depth + x, 2 * side)) * Stride) + Floor(depth - x, 2 * side);

    /// <summary>
    /// Rounds down below zero too, where integer division would make the band around zero too wide:
    /// Floor(-1, 4) is -1, not 0.
    /// </summary>
    static int Floor(int value, int step) => (int)Math.Floor((double)value / step);
}
