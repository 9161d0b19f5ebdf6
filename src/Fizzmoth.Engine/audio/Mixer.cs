using System.Collections.Concurrent;

namespace Fizzmoth.Engine;

/// <summary>Sums whatever is playing, for the host's audio thread to pull.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    const float Knee = 0.8f;

    static readonly ConcurrentQueue<Voice> Starting = [];
    static readonly List<Voice> Voices = [];

    /// <summary>Raised on the main thread for every clip that starts, with or without a device.</summary>
    public static event Action<AudioClip>? Started;

    /// <summary>Set by a host that calls <see cref="Mix"/>. Without one nothing is decoded.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Fills <paramref name="output"/> with the next frames, left in X and right in Y.</summary>
    public static void Mix(Span<Vector2> output)
    {
        while (Starting.TryDequeue(out var voice))
        {
            Voices.Add(voice);
        }

        output.Clear();
        for (int i = Voices.Count - 1; i >= 0; i--)
        {
            if (!TryMix(Voices[i], output))
            {
                Voices.RemoveAt(i);
            }
        }

        foreach (ref var frame in output)
        {
            frame = new Vector2(Limit(frame.X), Limit(frame.Y));
        }
    }

    internal static Voice? Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        Started?.Invoke(clip);
        if (!HasDevice || clip.Length <= 0)
        {
            return null;
        }

        var voice = new Voice(clip.OpenFeed(), clip.Channels, clip.SampleRate) { Volume = volume, Pitch = pitch, Loop = loop };
        Starting.Enqueue(voice);
        return voice;
    }

    static bool TryMix(Voice voice, Span<Vector2> output)
    {
        try
        {
            return voice.MixInto(output);
        }
        catch (Exception failure)
        {
            Log.Report(failure);
            return false;
        }
    }

    /// <summary>Bends peaks towards full scale, so that a heap of pops does not clip.</summary>
    static float Limit(float sample)
    {
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
    }
}
