namespace Fizzmoth.Tools.Sounds;

/// <summary>A finished sound: one channel or two, at a set loudness and safely below clipping.</summary>
sealed record Recording(params Signal[] Channels)
{
    const double EffectCeiling = 0.7;

    // Vorbis can overshoot the peaks it is given by a tenth.
    const double MusicCeiling = 0.82;

    /// <summary>Brings the loudest tenth of a second to a level in decibels, so that effects sit evenly beside each other.</summary>
    public static Recording Effect(Signal sound, double decibels = -17)
    {
        int window = Signal.At(0.1);
        double loudest = Enumerable.Range(0, sound.Samples.Length / 256 + 1)
            .Max(i => Math.Sqrt(sound.Samples.Skip(i * 256).Take(window).Sum(value => (double)value * value) / window));
        return new Recording(sound.Gain(Math.Min(Amplitude(decibels) / loudest, EffectCeiling / sound.Peak)));
    }

    /// <summary>Brings the whole to an average level in decibels, rounding off the peaks.</summary>
    public static Recording Music(Signal left, Signal right, double decibels)
    {
        double gain = Amplitude(decibels) / Math.Sqrt(left.Samples.Concat(right.Samples).Average(value => (double)value * value));
        return new Recording(left.Map(Limit), right.Map(Limit));

        double Limit(double time, double value)
        {
            const double knee = 0.5;
            double size = Math.Abs(value * gain);
            return Math.CopySign(size < knee ? size : knee + (MusicCeiling - knee) * Math.Tanh((size - knee) / (MusicCeiling - knee)), value);
        }
    }

    /// <summary>Writes interleaved 16-bit samples.</summary>
    public void WritePcm(Stream output)
    {
        using var writer = new BinaryWriter(new BufferedStream(output));
        for (int i = 0; i < Channels[0].Samples.Length; i++)
        {
            foreach (Signal channel in Channels)
            {
                writer.Write((short)MathF.Round(channel.Samples[i] * short.MaxValue));
            }
        }
    }

    static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);
}
