using System.Collections.Concurrent;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>The thread that draws art ahead of need, below the game's priority; a frame collects what it drew.</summary>
internal sealed class ArtThread
{
    /// <summary>Only wakes the thread, to look at the large pictures that wait.</summary>
    static readonly Job Wake = new(null, null!, default, 0);

    /// <summary>Ends the thread once what was ordered before it is done.</summary>
    static readonly Job End = new(null, null!, default, 0);

    readonly BlockingCollection<Job> ordered = [];

    // Art that a frame went without, drawn before what was only asked for ahead of need.
    readonly BlockingCollection<Job> missed = [];

    // Drawings to read ahead of need, once nothing waits to be drawn.
    readonly BlockingCollection<Job> toRead = [];
    readonly BlockingCollection<Job>[] queues;
    readonly ConcurrentQueue<(Raster Raster, int Generation, SKImage? Image, PackedPixels? Packing)> delivered = [];

    // A large picture's pixels are held until all of it is on the card, a band a frame: the next large one waits here meanwhile,
    // rather than hold its own pixels beside them. Only the thread touches the queue.
    readonly Queue<Job> waitingLarge = [];

    Thread? worker;

    // 1 from the drawing of a large picture until the frames have stored it or let it go.
    int largeOnItsWay;

    // The pixels of the large picture being drawn, from its start until a frame collects it.
    long largeBeingDrawn;

    // How many large pictures the thread has begun to draw.
    int largeBegun;

    public ArtThread() => queues = [missed, ordered, toRead];

    public void Start()
    {
        worker = new Thread(Work) { Name = "Art", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>Ends the thread and waits for it, after the drawing it may be busy with; a later <see cref="Start"/> begins anew.</summary>
    public void Stop()
    {
        if (worker is { } ending)
        {
            worker = null;
            ordered.Add(End);
            ending.Join();
        }
    }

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

    /// <summary>Once the frames have stored or dropped the large picture that the thread drew last: the next may be drawn.</summary>
    public void LargeGone()
    {
        Volatile.Write(ref largeOnItsWay, 0);
        ordered.Add(Wake);
    }

    /// <summary>Has the sprite's drawing read, after all that waits to be drawn.</summary>
    public void Read(VectorSprite sprite, int generation) => toRead.Add(new Job(null, sprite, default, generation));

    /// <summary>
    /// What the large picture that the thread is drawing holds, in bytes, until a frame collects it: drawn, it is held whole until the
    /// frames have sent it to the card, and so it counts from its first stroke.
    /// </summary>
    public long LargeBytesBeingDrawn => Volatile.Read(ref largeBeingDrawn);

    /// <summary>How many large pictures the thread has begun to draw so far: a frame that sees it grow knows that one is under way.</summary>
    public int LargeBegun => Volatile.Read(ref largeBegun);

    /// <summary>
    /// A raster the thread has drawn, no longer on order, with the generation it was ordered in; with no image if a frame drew it
    /// itself before the thread came to it, or everything was dropped since it was ordered. A large picture that the card takes in
    /// bands comes with its rows being packed.
    /// </summary>
    public bool TryCollect(out (Raster Raster, int Generation, SKImage? Image, PackedPixels? Packing) delivery)
    {
        if (!delivered.TryDequeue(out delivery))
        {
            return false;
        }

        delivery.Raster.IsOrdered = delivery.Raster.IsMissed = false;
        if (delivery.Image is { } image && Math.Max(image.Width, image.Height) > Rasters.LargestOnAtlas)
        {
            Volatile.Write(ref largeBeingDrawn, 0);
        }

        return true;
    }

    void Work()
    {
        while (true)
        {
            if (Volatile.Read(ref largeOnItsWay) == 1 || !waitingLarge.TryDequeue(out Job? taken))
            {
                BlockingCollection<Job>.TakeFromAny(queues, out taken);
            }

            Job job = taken!;
            if (ReferenceEquals(job, End))
            {
                return;
            }

            if (ReferenceEquals(job, Wake))
            {
                continue;
            }

            if (job.Raster is not { } raster)
            {
                Log.Guard(job.Sprite.Read);
                continue;
            }

            bool isLarge = Math.Max(job.Size.Width, job.Size.Height) > Rasters.LargestOnAtlas;
            if (isLarge && Volatile.Read(ref largeOnItsWay) == 1)
            {
                waitingLarge.Enqueue(job);
                continue;
            }

            if (Interlocked.Exchange(ref raster.IsTaken, 1) == 1)
            {
                continue;
            }

            // The frames' own state, read without a lock: at worst a picture stored this very moment is drawn once more, and
            // thrown away on delivery as before.
            if (raster.IsReady || job.Generation != Rasters.Generation)
            {
                delivered.Enqueue((raster, job.Generation, null, null));
                continue;
            }

            if (isLarge)
            {
                Volatile.Write(ref largeOnItsWay, 1);
                Volatile.Write(ref largeBeingDrawn, 4L * job.Size.Width * job.Size.Height);
                Interlocked.Increment(ref largeBegun);
            }

            bool isDelivered = false;
            Log.Guard(() =>
            {
                SKImage drawn = job.Sprite.Rasterize(job.Size.Width, job.Size.Height);

                // Handed over at once: the frames make its texture once the bands packed by then have given back their pages.
                PackedPixels? packing = isLarge && Rasters.PacksLarge(drawn) ? PackedPixels.Start(drawn, LargeImages.RowsPerBand(drawn.Width)) : null;
                delivered.Enqueue((raster, job.Generation, drawn, packing));
                isDelivered = true;
            });
            if (isLarge && !isDelivered)
            {
                Volatile.Write(ref largeBeingDrawn, 0);
                Volatile.Write(ref largeOnItsWay, 0);
            }
        }
    }

    /// <summary>A raster to draw at that size, or, with none, a drawing only to read.</summary>
    sealed record Job(Raster? Raster, VectorSprite Sprite, SKSizeI Size, int Generation);
}
