namespace Fizzmoth.Tools.Levels;

/// <summary>A coloured board on which birds and special bubbles are being placed, always along with their mirror images.</summary>
sealed class Draft(Dictionary<Spot, Mark> marks, Dictionary<Spot, Piece> pieces, Rng rng)
{
    public int Rows { get; } = pieces.Keys.Max(spot => spot.Depth) + 1;

    public IReadOnlyDictionary<Spot, Mark> Marks => marks;

    /// <summary>The cells that are still plain, in random order. A wheel's ring is spoken for.</summary>
    public List<Spot> Free => rng.Shuffled(pieces.Keys.Where(IsFree));

    public Piece this[Spot spot] => pieces[spot];

    public bool IsFree(Spot spot) => Is(spot, Kind.Plain) && !spot.Around.Any(neighbour => Is(neighbour, Kind.Wheel));

    public bool Is(Spot spot, Kind kind) => pieces.TryGetValue(spot, out var piece) && piece.Kind == kind;

    public List<Spot> SpotsOf(Kind kind) => [.. pieces.Keys.Where(spot => Is(spot, kind))];

    public int Neighbours(Spot spot) => spot.Around.Count(pieces.ContainsKey);

    /// <summary>Steps to the nearest bubble of a kind, the spot's own mirror image included.</summary>
    public int Clearance(Spot spot, Kind kind) =>
        SpotsOf(kind).Concat(spot.X == 0 ? [] : [spot.Mirrored]).Select(spot.StepsTo).DefaultIfEmpty(int.MaxValue).Min();

    public void Put(Spot spot, Kind kind) => Change(spot, piece => piece.As(kind));

    public void Recolour(Spot spot, int color) => Change(spot, piece => piece with { Color = color });

    /// <summary>A colour of the board that the spot and its neighbours have the least of.</summary>
    public int ContrastAt(Spot spot) => pieces.Values.Where(piece => piece.Kind == Kind.Plain).Select(piece => piece.Color).Distinct()
        .MinBy(color => spot.Around.Append(spot).Count(each => pieces.GetValueOrDefault(each).Color == color));

    /// <summary>The ceiling row of a file lies on odd half columns, so a board with a bubble in the middle of it moves over by one.</summary>
    public Layout ToLayout()
    {
        var shift = pieces.Keys.First() is var any && (any.X + any.Depth) % 2 == 0 ? 1 : 0;
        return new Layout(pieces.ToDictionary(entry => entry.Key.Moved(shift, 0), entry => entry.Value));
    }

    void Change(Spot spot, Func<Piece, Piece> change)
    {
        var before = pieces[spot];
        if (pieces.GetValueOrDefault(spot.Mirrored) == before)
        {
            pieces[spot.Mirrored] = change(before);
        }

        pieces[spot] = change(before);
    }
}
