/*
 * Builds pitched instruments and drum hits by adding sine tones or decaying modes from Sources,
 * often with a brief burst of filtered noise for the strike. Methods taking a pitch and a held
 * time fit the Instrument delegate, so Run can play them; the others need a wrapper. Time added to
 * the held seconds leaves room for ringing or release. Each call builds a new Signal that the
 * chain changes in place, so an operation affects only what was mixed in before it.
 */
using static Fizzmoth.Tools.Sounds.Sources;

namespace Fizzmoth.Tools.Sounds;

/// <summary>The band. Each instrument peaks at about 1.</summary>
static class Instruments
{
    // Stiff strings ring slightly sharp in their overtones, and two strings to a note beat against each other.
    public static Signal Piano(double hertz, double seconds) =>
        Modes(seconds + 0.45, hertz, Enumerable.Range(1, 10).SelectMany(n => new[] { 0.9993, 1.0007 }.Select(detune =>
            (n * detune * Math.Sqrt(1 + 0.0005 * n * n), 0.3 * Math.Pow(n, -1.25), 0.7 / Math.Pow(n, 0.7)))))
        .Plus(Noise(0.03).LowPass(1800).Decay(0.006), 0.3);

    public static Signal Guitar(double hertz, double seconds) =>
        PluckedString(hertz, seconds + 0.3, pluckedAt: 0.17, slope: 1.05, decay: 0.5).Plus(Noise(0.02).BandPass(3000).Decay(0.004), 0.4);

    public static Signal Harp(double hertz, double seconds) => PluckedString(hertz, seconds + 0.9, pluckedAt: 0.4, slope: 1.9, decay: 0.6);

    public static Signal Banjo(double hertz, double seconds) => PluckedString(hertz, seconds + 0.15, pluckedAt: 0.09, slope: 0.8, decay: 0.2);

    public static Signal Bass(double hertz, double seconds) =>
        PluckedString(hertz, seconds + 0.08, pluckedAt: 0.27, slope: 1.5, decay: 0.7).LowPass(1100).Fade(0.005);

    public static Signal Violin(double hertz, double seconds)
    {
        // Both parts share one length, so the bow noise does not extend the note.
        Signal bowed = Tone(seconds + 0.12, Vibrato(hertz, 0.007), Harmonics(16, 1)).Plus(Noise(seconds + 0.12).BandPass(3500), 0.08);
        // Three filters work side by side on the same bowed sound. Filters overwrite their signal,
        // so the first two need copies; only the last may consume the source.
        return bowed.Copy().LowPass(3800).Gain(0.35)
            .Plus(bowed.Copy().BandPass(480, sharpness: 3), 0.3)
            .Plus(bowed.BandPass(2700, sharpness: 3), 0.35)
            .Fade(0.035, 0.14);
    }

    // The weighted skin of a tabla gives true harmonics, unlike most drums.
    public static Signal Tabla(double hertz, double seconds) =>
        Modes(seconds + 0.25, hertz, (1, 0.6, 0.16), (2, 0.35, 0.13), (3, 0.3, 0.08), (4, 0.14, 0.05), (5.05, 0.1, 0.03))
        .Plus(Noise(0.02).BandPass(2600).Decay(0.004), 0.9)
        .Plus(Glide(0.14, hertz / 4, hertz / 3).Decay(0.07), 0.25);

    /// <summary>
    /// The pitch starts 22% high and settles within a few hundredths of a second: 200 Hz starts at
    /// 244. The fade comes before the strike is mixed in, so it leaves the noise's attack sharp.
    /// </summary>
    public static Signal Conga(double hertz, double seconds) =>
        Tone(seconds + 0.15, t => hertz * (1 + 0.22 * Math.Exp(-t / 0.012)), 0.8).Decay(0.09).Fade(0.001, 0.05)
        .Plus(Modes(0.15, hertz, (1.59, 0.25, 0.03), (2.14, 0.2, 0.02), (2.65, 0.12, 0.012)))
        .Plus(Noise(0.03).BandPass(1500).Decay(0.006), 0.8);

    public static Signal Marimba(double hertz, double seconds) =>
        Modes(seconds + 0.4, hertz, (1, 0.85, 0.24), (3.98, 0.25, 0.045), (9.9, 0.07, 0.012));

    public static Signal Bell(double hertz, double seconds) =>
        Modes(seconds + 0.7, hertz, (1, 0.7, 0.42), (2, 0.12, 0.25), (2.76, 0.14, 0.1), (5.4, 0.08, 0.04));

    /// <summary>
    /// The modes at 2.004 and 1.994 beat at a hundredth of the pitch, four times a second at 400
    /// Hz.
    /// </summary>
    public static Signal SteelPan(double hertz, double seconds) =>
        Modes(seconds + 0.4, hertz, (1, 0.5, 0.33), (2.004, 0.3, 0.25), (1.994, 0.14, 0.3), (3.01, 0.14, 0.14), (4.03, 0.07, 0.07)).Fade(0.006);

    public static Signal Flute(double hertz, double seconds) => Tone(seconds + 0.08, Vibrato(hertz, 0.005), 0.55, 0.16, 0.06, 0.015)
        .Plus(Noise(seconds + 0.08).BandPass(hertz * 2, sharpness: 4), 0.2)
        .Fade(0.03, 0.11);

    public static Signal Reed(double hertz, double seconds) =>
        Tone(seconds + 0.05, Vibrato(hertz, 0.004), 0.42, 0.05, 0.24, 0.04, 0.13, 0.03, 0.06).Fade(0.02, 0.08);

    /// <summary>
    /// The note starts 3% flat, and the cut-off glides from 5 to 2.5 times the pitch, 2200 to 1100
    /// Hz for A4.
    /// </summary>
    public static Signal Horn(double hertz, double seconds) =>
        Tone(seconds + 0.07, t => Vibrato(hertz, 0.004)(t) * (1 - 0.03 * Math.Exp(-t / 0.02)), Harmonics(12, 1))
        .LowPass(Math.Min(hertz * 5, 6000), hertz * 2.5).Gain(0.42).Fade(0.022, 0.09);

    /// <summary>
    /// The fall begins 0.2 s before the held time ends, so notes held under 0.45 s never reach full
    /// level.
    /// </summary>
    public static Signal Strings(double hertz, double seconds) => Tone(seconds + 0.4, _ => hertz * 0.997, Harmonics(7, 1.4))
        .Plus(Tone(seconds + 0.4, _ => hertz * 1.003, Harmonics(7, 1.4))).Gain(0.22).Fade(0.25, 0.6);

    public static Signal Kick() => Tone(0.22, t => 52 + 110 * Math.Exp(-t / 0.02), 1).Decay(0.08).Fade(0.001, 0.05);

    public static Signal Snare() => Noise(0.18).BandPass(3000, sharpness: 0.6).Decay(0.04).Plus(Modes(0.12, 196, (1, 0.45, 0.03), (1.7, 0.2, 0.02)));

    public static Signal Shaker() => Noise(0.07, 3).HighPass(6500).Decay(0.018).Fade(0.006);

    public static Signal WoodBlock(double hertz) => Modes(0.1, hertz, (1, 0.8, 0.016), (2.4, 0.3, 0.007));

    public static Signal Cymbal() => Noise(1.4, 5).HighPass(5200).Decay(0.32).Fade(0.002, 0.4);

    static Signal PluckedString(double hertz, double seconds, double pluckedAt, double slope, double decay)
    {
        // A mode with a node at the plucking point is silent: at 0.4, every fifth one.
        Signal sound = Modes(seconds, hertz, Enumerable.Range(1, 18)
            .Select(n => ((double)n, Math.Sin(Math.PI * n * pluckedAt) * Math.Pow(n, -slope), decay / (1 + 0.3 * (n - 1)))));
        // The sum's peak varies with pitch and plucking point, so it is measured and scaled to 1.
        return sound.Gain(1 / sound.Peak);
    }
}
