namespace Fizzmoth.Tools.Levels;

/// <summary>Gives every patch a colour that its neighbours lack, taking the colours in turn so that bands repeat as a pattern.</summary>
static class Colouring
{
    public static Dictionary<Spot, Piece> Paint(Dictionary<Spot, Mark> marks, int colors, Rng rng)
    {
        var waitingLongest = rng.Shuffled(Enumerable.Range(1, Piece.Colors)).Take(colors).ToList();
        var pieces = new Dictionary<Spot, Piece>();
        foreach (var patch in marks.Keys.GroupBy(spot => marks[spot].Patch).OrderBy(patch => patch.Key))
        {
            var touching = patch.SelectMany(spot => spot.Around).Where(pieces.ContainsKey).Select(spot => pieces[spot].Color).ToList();
            var color = waitingLongest.MinBy(each => touching.Count(other => other == each));
            waitingLongest.Remove(color);
            waitingLongest.Add(color);
            foreach (var spot in patch)
            {
                pieces[spot] = new Piece(Kind.Plain, color);
            }
        }

        return pieces;
    }
}
