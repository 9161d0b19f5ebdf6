/*
 * Reads the hand-drawn families once, when the class is first used, and parts them by whether the
 * name starts with the dragon sign. Blank lines separate the paragraphs of the text: the first is
 * skipped, and each other one is a name followed by rows of signs.
 */
namespace Fizzmoth.Tools.Levels;

/// <summary>The families that are drawn by hand, in Motifs.txt: faces, creatures, instruments and other things.</summary>
static class Motifs
{
    const char DragonSign = '*';

    /// <summary>
    /// Must stay above the two properties, since static initialisers run in textual order and both
    /// read it.
    /// </summary>
    static readonly Family[] all = Read();

    public static Family[] Everyday { get; } = [.. all.Where(family => family.Name[0] != DragonSign)];

    public static Family[] OfDragons { get; } = [.. all.Except(Everyday)];

    static Family[] Read()
    {
        using var reader = new StreamReader(typeof(Motifs).Assembly.GetManifestResourceStream("Motifs.txt")!);
        var paragraphs = reader.ReadToEnd().ReplaceLineEndings("\n").Trim().Split("\n\n");
        return [.. paragraphs.Skip(1).Select(paragraph => Parse(paragraph.Split('\n')))];
    }

    static Family Parse(string[] lines)
    {
        var marks = new Dictionary<Spot, Mark>();
        foreach (var (depth, line) in lines.Skip(1).Index())
        {
            foreach (var (column, sign) in line.Index().Where(each => each.Item is not (' ' or '.')))
            {
                // The letter is the patch, whatever its case.
                marks[new Spot(column - Spot.Edge, depth)] = new Mark(char.ToLowerInvariant(sign), char.IsUpper(sign), sign == '#');
            }
        }

        var picture = new Tier(marks, IsPicture: true);
        return new Family(lines[0], rng => rng.Chance(0.5f) ? picture : picture.Mirrored());
    }
}
