namespace Fizzmoth.Engine;

/// <summary>A clip's interleaved samples, read in order on the audio thread.</summary>
abstract class SampleFeed
{
    public virtual bool IsReady => true;

    /// <summary>The number of samples read; 0 at the end.</summary>
    public abstract int Read(float[] buffer);

    public abstract void Rewind();
}
