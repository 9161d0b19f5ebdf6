namespace Fizzmoth.Engine;

/// <summary>Reads samples that are decoded once, in the background, and shared by every playing of the clip.</summary>
sealed class DecodedFeed(Task<float[]> samples) : SampleFeed
{
    int position;

    public override bool IsReady => samples.IsCompleted;

    public override int Read(float[] buffer)
    {
        int count = Math.Min(buffer.Length, samples.Result.Length - position);
        Array.Copy(samples.Result, position, buffer, 0, count);
        position += count;
        return count;
    }

    public override void Rewind() => position = 0;
}
