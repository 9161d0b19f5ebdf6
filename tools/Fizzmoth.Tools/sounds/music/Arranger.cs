/*
 * Turns a Tune into a stereo loop. Record checks the melody against the chords, writes it once for
 * the lead and once for the answer, puts bass, chords and drums under each bar, and adds an echo.
 * Places count eighths from the start of the piece; Mix turns them into seconds and adds the sound
 * to the left and right buffers. These buffers fill up as it goes, so an instance serves for one
 * recording.
 */
using static Fizzmoth.Tools.Sounds.Instruments;
using static Fizzmoth.Tools.Sounds.Sources;

namespace Fizzmoth.Tools.Sounds;

/// <summary>Plays a tune with the whole band into a stereo loop.</summary>
sealed class Arranger
{
    const string WhiteKeys = "CDEFGAB";
    const double RingsOn = 3;

    readonly Tune tune;
    readonly string[] chords;
    readonly Signal left;
    readonly Signal right;
    /// <summary>
    /// The fixed seed makes a tune come out the same on each run. Mix draws once a call, so
    /// reordering the calls changes the loudness of single notes.
    /// </summary>
    readonly Rng touch = new(7);
    readonly Dictionary<(Instrument, string, int), Signal> notes = [];

    Arranger(Tune tune)
    {
        this.tune = tune;
        chords = tune.Chords.Split(' ');
        left = new Signal(Length + RingsOn);
        right = new Signal(Length + RingsOn);
    }

    int EighthsPerBar => tune.Groove.Bass.Length;

    /// <summary>
    /// Tempo counts quarter notes a minute, so 120 gives 0.25 seconds.
    /// </summary>
    double Eighth => 30.0 / tune.Tempo;

    double Length => 2 * chords.Length * EighthsPerBar * Eighth;

    public static Recording Record(Tune tune) => new Arranger(tune).Record();

    // The note some steps up the white keys from a root.
    static string Above(string root, int steps, int octave)
    {
        // Steps past B carry into the next octave: A is 5, and 4 steps make 9, which is E one
        // octave up.
        int key = WhiteKeys.IndexOf(root[0]) + steps;
        return $"{WhiteKeys[key % 7]}{octave + key / 7}";
    }

    // Each struck word with its place and the number of eighths that it is held.
    static IEnumerable<(string Word, int Place, int Held)> Strikes(IReadOnlyList<string> words) => words.Index()
        .Where(each => each.Item is not ("." or "-"))
        .Select(each => (each.Item, each.Index, 1 + words.Skip(each.Index + 1).TakeWhile(word => word == ".").Count()));

    static IEnumerable<(string Word, int Place, int Held)> Strikes(string pattern) => Strikes([.. pattern.Select(sign => $"{sign}")]);

    Recording Record()
    {
        string[][] bars = [.. tune.Melody.Split('|').Select(bar => bar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))];
        if (bars.Length != chords.Length || bars.Any(bar => bar.Length != EighthsPerBar))
        {
            throw new FormatException($"{tune.Name} needs {chords.Length} bars of {EighthsPerBar} eighths.");
        }

        // The bars are joined first, so a note can be held over a bar line. The groove's patterns
        // are read bar by bar, so their holds end with the bar.
        foreach (var (note, place, held) in Strikes([.. bars.SelectMany(bar => bar)]))
        {
            Play(tune.Lead, note, place, held, 0.6, 0.1);
            Play(tune.Answer, note, place + chords.Length * EighthsPerBar, held, 0.6, -0.1);
        }

        for (int bar = 0; bar < 2 * chords.Length; bar++)
        {
            Accompany(bar, chords[bar % chords.Length]);
            Drum(bar);
        }

        // Copied before either side gets its echo, since Plus changes the signal it is called on.
        Signal middle = left.Copy().Plus(right);
        return Recording.Music(left.Plus(middle.Echo(1.3), 0.14).Looped(Length), right.Plus(middle.Echo(1.3, 1), 0.14).Looped(Length), tune.Decibels);
    }

    void Accompany(int bar, string root)
    {
        int start = bar * EighthsPerBar;
        foreach (var (degree, place, held) in Strikes(tune.Groove.Bass))
        {
            Play(Bass, Above(root, degree[0] - '1', 2), start + place, held, 0.5, 0);
        }

        // Every chord is folded into one octave, so that the accompaniment moves by small steps.
        string[] triad = [.. new[] { 0, 2, 4 }.Select(steps => Above(root, steps, 4)[0] + "4").OrderBy(Hertz)];
        foreach (var (word, place, held) in Strikes(tune.Groove.Chords))
        {
            // An x strums the triad upwards, 9 milliseconds between notes. A digit is a single
            // note, and roots from F to B begin an octave lower to stay near C, D and E.
            foreach (var (index, note) in (word == "x" ? triad : [Above(root, word[0] - '1', root[0] is 'C' or 'D' or 'E' ? 4 : 3)]).Index())
            {
                Play(tune.Accompaniment, note, start + place, held, word == "x" ? 0.15 : 0.26, -0.45, index * 0.009);
            }
        }

        if (bar >= chords.Length)
        {
            Array.ForEach(triad, note => Play(Strings, note, start, EighthsPerBar, 0.16, 0.5));
        }
    }

    void Drum(int bar)
    {
        int start = bar * EighthsPerBar;
        // Each eighth bar ends in a conga fill in place of its last three signs: k-s-kks- becomes
        // k-s-kccd.
        string pattern = bar % 8 == 7 ? tune.Groove.Drums[..^3] + "ccd" : tune.Groove.Drums;
        foreach (var (drum, place, _) in Strikes(pattern))
        {
            var (sound, gain, pan) = drum switch
            {
                "k" => (Kick(), 0.5, 0),
                "s" => (Snare(), 0.28, 0.1),
                "w" => (WoodBlock(1046), 0.22, 0.35),
                "c" => (Conga(262, 0.1), 0.22, 0.4),
                _ => (Conga(196, 0.1), 0.25, -0.3),
            };
            Mix(sound, start + place, gain, pan);
        }

        foreach (var (_, place, _) in Strikes(tune.Groove.Shaker))
        {
            Mix(Shaker(), start + place, place % 2 == 0 ? 0.12 : 0.19, 0.5);
        }

        if (bar % 8 == 0)
        {
            Mix(Cymbal(), start, 0.07, -0.4);
        }
    }

    void Play(Instrument instrument, string note, int place, int held, double gain, double pan, double late = 0)
    {
        if (!notes.TryGetValue((instrument, note, held), out Signal? sound))
        {
            notes[(instrument, note, held)] = sound = instrument(Hertz(note), held * Eighth * 0.88);
        }

        Mix(sound, place, gain, pan, late);
    }

    void Mix(Signal sound, int place, double gain, double pan, double late = 0)
    {
        // Swing delays odd places only: at 0.2, place 3 sounds at 3.2 eighths. This relies on bars
        // with an even number of eighths.
        double at = (place + place % 2 * tune.Groove.Swing) * Eighth + late;
        gain *= touch.Range(0.88f, 1f);
        // The squares of both gains add up to the same sum wherever the sound is placed, so
        // panning keeps its power. Pan must stay between -1 and 1 for the roots to exist.
        left.Plus(sound, gain * Math.Sqrt(1 - pan), at);
        right.Plus(sound, gain * Math.Sqrt(1 + pan), at);
    }
}
