using System.Collections.Concurrent;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>The thread that draws art ahead of need, below the game's priority; a frame collects what it drew.</summary>
internal sealed class ArtThread
{
    readonly BlockingCollection<Job> ordered = [];

    // Art that a frame went without, drawn before what was only asked for ahead of need.
    readonly BlockingCollection<Job> missed = [];

    // Drawings to read ahead of need, once nothing waits to be drawn.
    readonly BlockingCollection<Job> toRead = [];
    readonly BlockingCollection<Job>[] queues;
    readonly ConcurrentQueue<(Raster Raster, int Generation, SKImage Image)> delivered = [];

    public ArtThread() => queues = [missed, ordered, toRead];

    public void Start() => new Thread(Work) { Name = "Art", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();

    public void Order(Raster raster, VectorSprite sprite, SKSizeI size, int generation, bool isMissed)
    {
        if (isMissed ? raster.IsMissed : raster.IsOrdered)
        {
            return;
        }

        if (!raster.IsOrdered)
        {
            raster.IsTaken = 0;
        }

        raster.IsOrdered = true;
        raster.IsMissed |= isMissed;
        (isMissed ? missed : ordered).Add(new Job(raster, sprite, size, generation));
    }

    /// <summary>Has the sprite's drawing read, after all that waits to be drawn.</summary>
    public void Read(VectorSprite sprite, int generation) => toRead.Add(new Job(null, sprite, default, generation));

    /// <summary>A raster the thread has drawn, no longer on order, with the generation it was ordered in.</summary>
    public bool TryCollect(out (Raster Raster, int Generation, SKImage Image) delivery)
    {
        if (!delivered.TryDequeue(out delivery))
        {
            return false;
        }

        delivery.Raster.IsOrdered = delivery.Raster.IsMissed = false;
        return true;
    }

    void Work()
    {
        while (true)
        {
            BlockingCollection<Job>.TakeFromAny(queues, out Job? taken);
            Job job = taken!;
            if (job.Raster is not { } raster)
            {
                Log.Guard(job.Sprite.Read);
                continue;
            }

            if (Interlocked.Exchange(ref raster.IsTaken, 1) == 1)
            {
                continue;
            }

            Log.Guard(() => delivered.Enqueue((raster, job.Generation, job.Sprite.Rasterize(job.Size.Width, job.Size.Height))));
        }
    }

    /// <summary>A raster to draw at that size, or, with none, a drawing only to read.</summary>
    sealed record Job(Raster? Raster, VectorSprite Sprite, SKSizeI Size, int Generation);
}
