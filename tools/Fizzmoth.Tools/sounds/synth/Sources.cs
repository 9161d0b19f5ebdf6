namespace Fizzmoth.Tools.Sounds;

/// <summary>The raw sounds that instruments and effects are made of.</summary>
static class Sources
{
    /// <summary>The frequency of a note written like "C5" or "F#4".</summary>
    public static double Hertz(string note)
    {
        int semitone = "C D EF G A B".IndexOf(note[0]) + (note.Contains('#') ? 1 : 0) + 12 * (note[^1] - '0' + 1);
        return 440 * Math.Pow(2, (semitone - 69) / 12.0);
    }

    public static Signal Noise(double seconds, int seed = 1)
    {
        var rng = new Rng(seed);
        return Signal.Of(seconds, _ => rng.Range(-1f, 1f));
    }

    /// <summary>A tone whose pitch follows a function of time, with the given strength for each harmonic.</summary>
    public static Signal Tone(double seconds, Func<double, double> hertz, params double[] harmonics)
    {
        double phase = 0;
        return Signal.Of(seconds, t =>
        {
            double now = hertz(t);
            phase += Math.Tau * now / Signal.Rate;
            double sum = 0;
            for (int n = 1; n <= harmonics.Length && n * now < 16000; n++)
            {
                sum += harmonics[n - 1] * Math.Sin(n * phase);
            }

            return sum;
        });
    }

    /// <summary>A soft tone that glides through the given pitches.</summary>
    public static Signal Glide(double seconds, params double[] through) => Tone(seconds, Contour(seconds, through), 1, 0.12).Fade(0.003, seconds / 3);

    public static Func<double, double> Contour(double seconds, double[] through)
    {
        var curve = Curve.Smooth([.. through.Select((hertz, i) => ((float)(seconds * i / (through.Length - 1)), (float)hertz))]);
        return t => curve.Evaluate((float)t);
    }

    /// <summary>A vibrato that sets in as the note is held.</summary>
    public static Func<double, double> Vibrato(double hertz, double depth) =>
        t => hertz * (1 + depth * Math.Min(1, t / 0.25) * Math.Sin(Math.Tau * 5.6 * t));

    /// <summary>Harmonics that fall off as a power of their number: 1 is a sawtooth, more is softer.</summary>
    public static double[] Harmonics(int count, double slope) => [.. Enumerable.Range(1, count).Select(n => Math.Pow(n, -slope))];

    /// <summary>Something struck or plucked: modes that ring at multiples of a pitch and die away each at its own pace.</summary>
    public static Signal Modes(double seconds, double hertz, params IEnumerable<(double Ratio, double Gain, double Decay)> modes)
    {
        var sum = new Signal(seconds);
        foreach (var mode in modes.Where(mode => mode.Ratio * hertz < 16000))
        {
            Complex turn = Complex.FromPolarCoordinates(Math.Exp(-1 / (mode.Decay * Signal.Rate)), Math.Tau * hertz * mode.Ratio / Signal.Rate);
            Complex state = mode.Gain;
            sum.Map((_, value) => value + (state *= turn).Imaginary);
        }

        return sum.Fade(0.0015, seconds / 4);
    }

    /// <summary>A creature's cry along a line of pitches, its mouth moving from one vowel to another.</summary>
    public static Signal Cry(double seconds, Vowel from, Vowel to, params double[] through)
    {
        Signal throat = Tone(seconds, Contour(seconds, through), Harmonics(28, 1));
        return throat.Copy().BandPass(from.Low, to.Low, 5)
            .Plus(throat.Copy().BandPass(from.High, to.High, 7), 0.7)
            .Plus(throat.LowPass(400), 0.25)
            .Fade(0.02, seconds / 2.5);
    }

    /// <summary>Several sounds, one after another at an even pace.</summary>
    public static Signal Row<T>(double gap, IEnumerable<T> items, Func<T, Signal> sound) =>
        items.Index().Aggregate(new Signal(0), (row, each) => row.Plus(sound(each.Item), at: each.Index * gap));

    public static Signal Run(Instrument instrument, double gap, string notes, double hold = 0.2) =>
        Row(gap, notes.Split(' '), note => instrument(Hertz(note), hold));
}
