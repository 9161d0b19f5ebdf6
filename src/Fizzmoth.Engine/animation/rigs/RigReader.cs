/*
 * Reads a rig in three stages whose order matters, because names become indexes into the lists
 * filled earlier. The script comes first and yields bones and blocks of unread lines; then the
 * picture's parts are tied to those bones and sorted into slots; last, each block with a duration
 * is compiled into curves and events, which may refer to bones, slots and parts. The lists build
 * up over a read, so each rig needs a reader of its own, as Rig.Get provides.
 */
namespace Fizzmoth.Engine;

/// <summary>Builds a rig from its script and its picture. content/rigs/README.md describes both.</summary>
internal sealed class RigReader(Func<string, string> readText)
{
    /// <summary>
    /// The root is at index 0 before any script line is read, so that the first bones have a parent
    /// to name.
    /// </summary>
    readonly List<Bone> bones = [new("root", -1, Vector2.Zero)];
    readonly List<RigPart> parts = [];
    readonly List<string> slots = [];
    readonly Dictionary<string, Block> blocks = [];

    public Rig Read(string name)
    {
        ReadScript($"rigs/{name}.rig");
        string path = $"art/figures/{name}.svg";
        string svg = readText(path);
        var figure = Drawings.Find(path, svg)?.Figure ?? SvgArt.Figure(svg);
        foreach (var part in figure.Parts)
        {
            AddPart(part);
        }

        // Patterns have a duration of 0 and are compiled only as part of the animations that name
        // them. The query is lazy and runs when the Rig is built, after the parts are in.
        var animations = blocks.Where(block => block.Value.Duration > 0).Select(block => Compile(block.Key, block.Value));
        return new Rig(name, figure.Box, [.. bones], [.. parts], [.. animations]);
    }

    static void Blaming(Line line, Action read)
    {
        try
        {
            read();
        }
        catch (Exception fault) when (fault is FormatException or ArgumentException or IndexOutOfRangeException)
        {
            // The filter lets InvalidDataException through, so with nested calls the message keeps
            // the place of the innermost line, such as one inside a family or a pattern.
            throw new InvalidDataException($"{line.Place}: {fault.Message}", fault);
        }
    }

    static int Known(int index, string kind, string name) => index >= 0 ? index : throw new FormatException($"no {kind} \"{name}\"");

    int BoneNamed(string name) => Known(bones.FindIndex(bone => bone.Name == name), "bone", name);

    void ReadScript(string path)
    {
        // Each script has its own open block, so lines of a family cannot land in a block of the
        // script that uses it.
        Block? open = null;
        foreach (var (index, text) in readText(path).Split('\n').Index())
        {
            // Text after # is dropped, and splitting on white space also removes the carriage
            // return of a Windows line ending.
            var line = new Line($"{path}:{index + 1}", text.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            Blaming(line, () => open = ReadLine(line, open));
        }
    }

    Block? ReadLine(Line line, Block? open)
    {
        switch (line.Words)
        {
            case []:
                return open;
            case ["use", var family]:
                ReadScript($"rigs/families/{family}.rig");
                return null;
            case ["bone", var name, var parent, var x, var y]:
                // The parent must already be listed, so its index is lower than its child's, and
                // Pose.Solve relies on that to place all bones in one pass. The script's y points
                // down and is negated: 10 20 becomes (10, -20).
                bones.Add(new Bone(name, BoneNamed(parent), new Vector2(CurveReader.Number(x), -CurveReader.Number(y))));
                return null;
            case ["pattern", var name]:
                return AddBlock(name, 0);
            case ["animation", .. var name, var seconds]:
                return AddBlock(string.Join(' ', name), CurveReader.Number(seconds));
            default:
                (open ?? throw new FormatException("a line outside any animation")).Lines.Add(line);
                return open;
        }
    }

    Block AddBlock(string name, float duration)
    {
        var block = new Block(duration, []);
        // Patterns and animations share one set of names; a repeated name throws here and is
        // reported with its line.
        blocks.Add(name, block);
        return block;
    }

    void AddPart(FigurePart part)
    {
        // The slot is the name up to the first dot, so "eyes.open" and "eyes.shut" both go to
        // "eyes".
        var slot = part.Name.Split('.')[0];
        if (!slots.Contains(slot))
        {
            slots.Add(slot);
        }

        var sprite = VectorSprite.FromDrawing(part.Name, part.Box.Size, part.Drawing);
        parts.Add(new RigPart(part.Name, slots.IndexOf(slot), BoneNamed(part.Bone), part.ShownAtRest, part.Box, sprite));
    }

    RigAnimation Compile(string name, Block block)
    {
        List<RigCurve> curves = [];
        List<(float Time, string Name)> events = [];
        Gather(block, 1);
        // SkeletonTrack walks the events with a single index and needs them in order of time; the
        // sort is stable, so events at the same time stay in the order they were gathered.
        return new RigAnimation(name, block.Duration, [.. curves], [.. events.OrderBy(raised => raised.Time)]);

        void Gather(Block source, int repeats) => source.Lines.ForEach(line => Blaming(line, () =>
        {
            switch (line.Words)
            {
                case ["with", .. var pattern, var last] when CurveReader.IsRepeat(last, out var times):
                    // Repeats multiply through nested patterns: a curve with x3 inside a pattern
                    // used with x2 runs 6 times.
                    Gather(BlockNamed(pattern), repeats * times);
                    break;
                case ["with", .. var pattern]:
                    Gather(BlockNamed(pattern), repeats);
                    break;
                case ["event", var raised, var at]:
                    var within = CurveReader.Number(at);
                    // The time is a fraction of one lap. At 0.5 with 2 repeats over 4 seconds, the
                    // event comes at 1 and 3 seconds.
                    events.AddRange(Enumerable.Range(0, repeats).Select(lap => ((lap + within) / repeats * block.Duration, raised)));
                    break;
                default:
                    curves.AddRange(CurvesOf(line.Words).Select(curve => curve with { Repeats = curve.Repeats * repeats }));
                    break;
            }
        }));
    }

    Block BlockNamed(string[] words) =>
        blocks.GetValueOrDefault(string.Join(' ', words)) ?? throw new FormatException($"no pattern \"{string.Join(' ', words)}\"");

    RigCurve[] CurvesOf(string[] words)
    {
        var channel = Enum.Parse<Channel>(words[1], ignoreCase: true);
        if (words[0] is not [.. var pair, '*'])
        {
            return [CurveOf(words[0], channel, words[2..])];
        }

        // A target "arm*" drives armL and armR. Sideways shifts and turns change sign on the left
        // to mirror the right, so 30 degrees there is -30 here; other channels are the same on
        // both.
        var left = CurveOf(pair + "L", channel, words[2..]) with { Sign = channel is Channel.X or Channel.Turn ? -1 : 1 };
        return [left, CurveOf(pair + "R", channel, words[2..])];
    }

    RigCurve CurveOf(string target, Channel channel, string[] words) => channel == Channel.Show
        ? CurveReader.Read(Known(slots.IndexOf(target), "slot", target), channel, words, variant => PartOf(target, variant))
        : CurveReader.Read(BoneNamed(target), channel, words, CurveReader.Number);

    int PartOf(string slot, string variant)
    {
        var name = variant == "on" ? slot : $"{slot}.{variant}";
        // "on" stands for the part named just like its slot. "-" shows nothing and must bypass
        // Known, which rejects the negative NoPart.
        return variant == "-" ? Pose.NoPart : Known(parts.FindIndex(part => part.Name == name), "part", name);
    }

    sealed record Line(string Place, string[] Words);

    /// <summary>The lines of an animation or, with no duration, of a pattern.</summary>
    sealed record Block(float Duration, List<Line> Lines);
}
