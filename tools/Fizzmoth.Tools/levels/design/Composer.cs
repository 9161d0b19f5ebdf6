namespace Fizzmoth.Tools.Levels;

/// <summary>Composes a board from its number: a valance at the ceiling, tiers below it, and lowest the one that the board is known by.</summary>
public static class Composer
{
    const int Seed = 20_260_310;

    /// <summary>For this many levels after its lesson a kind is seen more often.</summary>
    const int Novelty = 12;

    static readonly Family[] families = [.. Motifs.Everyday, .. Shapes.All];

    public static int FamilyCount => families.Length + Motifs.OfDragons.Length;

    /// <summary>After this many layouts composed for a board, one that is sound will do even if it is not to <see cref="Taste"/>.</summary>
    const int Pickiness = 400;

    /// <summary>The sound layouts that a board could have, to taste first, without end and always in the same order.</summary>
    public static IEnumerable<Layout> Candidates(int board)
    {
        var rng = new Rng(Seed + board);
        for (var composed = 1; ; composed++)
        {
            var layout = Compose(board, rng);
            if (!LayoutCheck.Faults(board, layout).Any() && (composed > Pickiness || Taste.Suits(layout)))
            {
                yield return layout;
            }
        }
    }

    /// <summary>Families are dealt like cards from two halves of the pack in turn, so that none comes again soon.</summary>
    static Family FamilyOf(int board)
    {
        var level = Catalogue.LevelOf(board);
        if (GlobalData.IsDragonLevel(level))
        {
            var dragonsBefore = (level / 20) + ((level + 50) / 100);
            return Motifs.OfDragons[(dragonsBefore + (board == level ? 0 : 3)) % Motifs.OfDragons.Length];
        }

        var (round, place) = Math.DivRem(level, families.Length);
        var halves = new Rng(Seed).Shuffled(families).Chunk((families.Length + 1) / 2);
        return halves.SelectMany(new Rng(Seed - round).Shuffled).ElementAt(place);
    }

    static Layout Compose(int board, Rng rng)
    {
        var level = Catalogue.LevelOf(board);
        var growth = Difficulty.Growth(level);
        var rows = (int)(Maths.Lerp(11, 20, growth) + (8 * (0.7f - Difficulty.WinRate(level))) + rng.Range(0f, 3f));
        var marks = Hang(FamilyOf(board).Draw(rng), rows, rng);

        var colors = Math.Min(Piece.Colors, (int)(Maths.Lerp(3.9f, 5.2f, growth) + rng.Value));
        var draft = new Draft(marks, Colouring.Paint(marks, colors, rng), rng);
        Birds.Cage(draft, Math.Max(5, (marks.Count / 14) + rng.Range(0, 3)), strangers: 0.4f * growth, rng);

        var specials = new Specials(draft, rng, growth);
        foreach (var kind in KindsFor(level, growth, rng))
        {
            specials.Add(kind);
        }

        return draft.ToLayout();
    }

    static Dictionary<Spot, Mark> Hang(Tier feature, int rows, Rng rng)
    {
        var hanging = new Hanging();
        var room = rows - feature.Rows - (feature.IsPicture ? 1 : 0);
        var upper = Enumerable.Range(0, 8).Select(_ => rng.Pick(Shapes.All).Draw(rng)).FirstOrDefault(tier => tier.Rows <= room);
        var left = room - (upper?.Rows ?? 0);
        var lead = upper ?? feature;
        if (left >= 2 || lead.IsPicture || lead.Marks.Keys.Count(spot => spot.Depth == 0) < 7)
        {
            hanging.Add(Shapes.Valance(rng, Math.Clamp(left, 2, 7)), 0);
        }

        if (upper is not null)
        {
            hanging.Add(upper, 0);
        }

        hanging.Add(feature, feature.IsPicture ? 1 : 0);
        return hanging.Marks;
    }

    /// <summary>Wheels come first, as they need the most room.</summary>
    static IEnumerable<Kind> KindsFor(int level, float growth, Rng rng) => Catalogue.Lessons
        .Where(lesson => lesson.Value[0] < level)
        .OrderBy(lesson => rng.Value / Weight(lesson.Key, level - lesson.Value[0]))
        .Take((int)(Maths.Lerp(0.6f, 2.3f, growth) + (1.3f * rng.Value)))
        .Select(lesson => lesson.Key)
        .OrderBy(kind => kind != Kind.Wheel)
        .ToList();

    static float Weight(Kind kind, int levelsSinceLesson) => levelsSinceLesson <= Novelty ? 4 : kind is Kind.Iron or Kind.Frost ? 2 : 1;
}
