namespace Fizzmoth.Tools.Levels;

/// <summary>Cages the birds: the first by the ceiling, so that the whole board must be climbed, the others spread out and well covered.</summary>
static class Birds
{
    /// <param name="strangers">The odds that a bird differs from its patch, and must be dropped or matched by itself.</param>
    public static void Cage(Draft draft, int count, float strangers, Rng rng)
    {
        Cage(draft.Free.Where(spot => spot.Depth <= 1).MaxBy(spot => Appeal(draft, spot)));
        while (draft.SpotsOf(Kind.Bird).Count < count)
        {
            Cage(draft.Free.Where(spot => spot.Depth < draft.Rows - 2).MaxBy(spot => Appeal(draft, spot)));
        }

        void Cage(Spot spot)
        {
            if (draft.Neighbours(spot) == Sides.Count && rng.Chance(strangers))
            {
                draft.Recolour(spot, draft.ContrastAt(spot));
            }

            draft.Put(spot, Kind.Bird);
        }
    }

    static int Appeal(Draft draft, Spot spot) =>
        (draft.Marks[spot].IsPerch ? 14 : 0)
        + (3 * Math.Min(draft.Clearance(spot, Kind.Bird), 4))
        + (draft.Neighbours(spot) / 2)
        + (spot.Around.Count(each => draft.Marks.TryGetValue(each, out var mark) && mark.Patch == draft.Marks[spot].Patch) / 2);
}
