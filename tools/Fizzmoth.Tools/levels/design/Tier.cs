namespace Fizzmoth.Tools.Levels;

/// <summary>One of the drawings that a board hangs below one another. Its top row has depth 0.</summary>
/// <param name="IsPicture">It shows a thing, and needs air around it to be recognised.</param>
sealed record Tier(Dictionary<Spot, Mark> Marks, bool IsPicture)
{
    public int Rows => Marks.Keys.Max(spot => spot.Depth) + 1;

    public Tier Mirrored() => this with { Marks = Marks.ToDictionary(entry => entry.Key.Mirrored, entry => entry.Value) };
}
