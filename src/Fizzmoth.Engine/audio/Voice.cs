namespace Fizzmoth.Engine;

/// <summary>One playing of a clip, as the audio thread hears it. The main thread sets its properties.</summary>
sealed class Voice(SampleFeed feed, int channels, int sampleRate)
{
    readonly float[] block = new float[512 * channels];
    int blockLength;
    int blockPosition;
    Vector2 previous;
    Vector2 next;
    double between = 1;
    float? gain;

    public float Volume { get; set; }

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool Stopping { get; set; }

    /// <summary>Adds the next frames to <paramref name="output"/>; false once the voice has ended.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        bool stopping = Stopping;
        if (!feed.IsReady)
        {
            return !stopping;
        }

        // Changes of volume, and a stop, are spread over the buffer: a jump would click.
        float target = stopping ? 0 : Volume;
        float level = gain ?? target;
        float slope = (target - level) / output.Length;
        double advance = (double)Pitch * sampleRate / Mixer.SampleRate;
        gain = target;
        foreach (ref var frame in output)
        {
            for (; between >= 1; between--)
            {
                if (!ReadFrame())
                {
                    return false;
                }
            }

            level += slope;
            frame += Vector2.Lerp(previous, next, (float)between) * level;
            between += advance;
        }

        return !stopping;
    }

    bool ReadFrame()
    {
        if (blockPosition >= blockLength)
        {
            blockPosition = 0;
            blockLength = feed.Read(block);
            if (blockLength == 0 && Loop)
            {
                feed.Rewind();
                blockLength = feed.Read(block);
            }

            if (blockLength == 0)
            {
                return false;
            }
        }

        previous = next;
        next = new Vector2(block[blockPosition], block[blockPosition + Math.Min(1, channels - 1)]);
        blockPosition += channels;
        return true;
    }
}
