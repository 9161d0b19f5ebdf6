using System.Collections.Concurrent;

namespace Fizzmoth.Engine;

/// <summary>Sums whatever is playing, for the host's audio thread to pull.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>About a decibel below full scale: the loudest that the mix ever gets.</summary>
    const float Ceiling = 0.9f;

    /// <summary>How much of the way back to full gain the limiter goes each frame: back to full within about half a second.</summary>
    static readonly float Recovery = 1 - MathF.Exp(-1f / (0.15f * SampleRate));

    static readonly ConcurrentQueue<Voice> Starting = [];
    static readonly List<Voice> Voices = [];

    static float gain = 1;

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
            frame *= Limit(MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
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

    /// <summary>
    /// The gain for a frame of this peak. A heap of pops turns the whole mix down at once and lets it back up slowly, so that it
    /// never clips; bending each sample instead would flatten the waves into a buzz.
    /// </summary>
    static float Limit(float peak)
    {
        float allowed = peak > Ceiling ? Ceiling / peak : 1;
        gain = allowed < gain ? allowed : gain + ((allowed - gain) * Recovery);
        return gain;
    }
}
