namespace Fizzmoth.Tools.Sounds;

/// <summary>One channel of sound. Operations change it in place and return it, so that a recipe reads as one line.</summary>
sealed class Signal(double seconds)
{
    public const int Rate = 44100;

    public float[] Samples { get; private set; } = new float[At(seconds)];

    public double Seconds => (double)Samples.Length / Rate;

    public float Peak => Samples.Max(MathF.Abs);

    public static int At(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>A signal from a function of time, which is called in order.</summary>
    public static Signal Of(double seconds, Func<double, double> sample) => new Signal(seconds).Map((t, _) => sample(t));

    public Signal Map(Func<double, double, double> change)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = (float)change((double)i / Rate, Samples[i]);
        }

        return this;
    }

    /// <summary>Mixes another in, growing to hold it.</summary>
    public Signal Plus(Signal other, double gain = 1, double at = 0)
    {
        int start = At(at);
        Resize(Math.Max(Samples.Length, start + other.Samples.Length));
        for (int i = 0; i < other.Samples.Length; i++)
        {
            Samples[start + i] += (float)(other.Samples[i] * gain);
        }

        return this;
    }

    public Signal Gain(double gain) => Map((_, value) => value * gain);

    public Signal Decay(double timeConstant) => Map((t, value) => value * Math.Exp(-t / timeConstant));

    public Signal Fade(double rise, double fall = 0.01) =>
        Map((t, value) => value * Math.Min(1, t / rise) * Math.Pow(Math.Min(1, (Seconds - t) / fall), 2));

    /// <summary>Rises to its middle and falls again.</summary>
    public Signal Swell() => Map((t, value) => value * Math.Pow(Math.Sin(Math.PI * t / Seconds), 2));

    public Signal Tremolo(double hertz, double depth) => Map((t, value) => value * (1 - depth * (0.5 + 0.5 * Math.Cos(Math.Tau * hertz * t))));

    public Signal LowPass(double hertz, double toHertz = 0) => Filter(hertz, toHertz, 0.7, (low, _, _) => low);

    public Signal HighPass(double hertz) => Filter(hertz, 0, 0.7, (_, _, high) => high);

    public Signal BandPass(double hertz, double toHertz = 0, double sharpness = 2) =>
        Filter(hertz, toHertz, sharpness, (_, band, _) => band / sharpness);

    public Signal Copy() => new Signal(0).Plus(this);

    public Signal Lasting(double seconds)
    {
        Resize(At(seconds));
        return this;
    }

    /// <summary>Wraps whatever rings on past that length round to the start, which makes a loop without a click.</summary>
    public Signal Looped(double seconds)
    {
        int length = At(seconds);
        for (int i = length; i < Samples.Length; i++)
        {
            Samples[i % length] += Samples[i];
        }

        return Lasting(seconds);
    }

    /// <summary>The echo alone of a small hall. Different seeds give the two sides of a wide one.</summary>
    public Signal Echo(double seconds, int seed = 0)
    {
        Signal dry = Copy().Lasting(Seconds + seconds).HighPass(250).LowPass(5500);
        var wet = new Signal(0);
        foreach (int delay in new[] { 1171, 1307, 1439, 1583, 1699, 1811 })
        {
            wet.Plus(dry.Copy().Recirculate(delay + seed * 29, Math.Pow(0.001, delay / (seconds * Rate)), 0), 1 / 6.0);
        }

        return wet.Recirculate(557 + seed * 13, 0.6, -0.6).Recirculate(229 + seed * 7, 0.6, -0.6);
    }

    // A delay that feeds itself: a comb filter, or with an equal and opposite direct share an all-pass.
    Signal Recirculate(int delay, double feedback, double direct)
    {
        var line = new double[delay];
        int place = 0;
        return Map((_, value) =>
        {
            double delayed = line[place];
            double entering = line[place] = value + delayed * feedback;
            place = (place + 1) % delay;
            return delayed + direct * entering;
        });
    }

    // A state-variable filter whose cut-off may glide over the signal's length.
    Signal Filter(double hertz, double toHertz, double sharpness, Func<double, double, double, double> pick)
    {
        double first = 0, second = 0, steady = Math.Tan(Math.PI * hertz / Rate);
        return Map((t, value) =>
        {
            double g = toHertz == 0 ? steady : Math.Tan(Math.PI * hertz * Math.Pow(toHertz / hertz, t / Seconds) / Rate);
            double band = (first + g * (value - second)) / (1 + g * (g + 1 / sharpness));
            double low = second + g * band;
            (first, second) = (2 * band - first, 2 * low - second);
            return pick(low, band, value - band / sharpness - low);
        });
    }

    void Resize(int length)
    {
        float[] samples = Samples;
        Array.Resize(ref samples, length);
        Samples = samples;
    }
}
