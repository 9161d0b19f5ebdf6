/*
 * Reads Ogg Vorbis bytes block by block, so only the compressed clip is held. Decoders open on
 * background tasks, the first at construction; the first Read calls Rewind, which takes the
 * waiting one and starts opening another. DecodeWhole is a separate path that returns every sample
 * at once.
 */
using NVorbis;

namespace Fizzmoth.Engine;

/// <summary>Decodes as it is read.</summary>
sealed class StreamedFeed(byte[] ogg) : SampleFeed
{
    Task<VorbisReader> next = Open(ogg);
    VorbisReader? reader;

    public override bool IsReady => reader is not null || next.IsCompleted;

    public static float[] DecodeWhole(byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg));
        var samples = new List<float>();
        var buffer = new float[4096];
        while (reader.ReadSamples(buffer, 0, buffer.Length) is > 0 and int count)
        {
            samples.AddRange(buffer.AsSpan(0, count));
        }

        return [.. samples];
    }

    public override int Read(float[] buffer)
    {
        if (reader is null)
        {
            Rewind();
        }

        return reader!.ReadSamples(buffer, 0, buffer.Length);
    }

    // A second decoder waits at the start, so that a loop turns round without a gap.
    public override void Rewind()
    {
        reader?.Dispose();
        // Waits if the decoder is still opening and throws if opening failed; Mixer.TryMix then
        // logs the failure and drops the voice.
        reader = next.Result;
        next = Open(ogg);
    }

    static Task<VorbisReader> Open(byte[] ogg) => Task.Run(() => new VorbisReader(new MemoryStream(ogg)));
}
