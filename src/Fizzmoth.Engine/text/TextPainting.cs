using System.Diagnostics;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// A text's picture being painted on a worker, ahead of the moment the frame draws it. Whoever gets to it first paints it: the
/// frame that needs it does not wait for a worker that has not begun, nor long for one that has.
/// </summary>
sealed class TextPainting : IThreadPoolWorkItem
{
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(2);

    // Waited on, as well as locked.
    readonly object turn = new();
    readonly TextLayout layout;
    readonly TextInk ink;
    readonly float scale;
    Stage stage;
    SKImage? image;
    SKRect covered;
    Exception? failure;

    TextPainting(TextLayout layout, TextInk ink, float scale) => (this.layout, this.ink, this.scale) = (layout, ink, scale);

    enum Stage
    {
        Waiting,
        Painting,
        Painted,
        Abandoned,
    }

    public static TextPainting Start(TextLayout layout, TextInk ink, float scale)
    {
        var painting = new TextPainting(layout, ink, scale);
        ThreadPool.UnsafeQueueUserWorkItem(painting, preferLocal: false);
        return painting;
    }

    public float Scale => scale;

    public bool IsFor(TextLayout layout, TextInk ink, float scale) => this.layout == layout && this.ink == ink && this.scale == scale;

    /// <summary>Whether the worker is done with it, so that taking it waits for nothing.</summary>
    public bool IsPainted
    {
        get
        {
            lock (turn)
            {
                return stage == Stage.Painted;
            }
        }
    }

    /// <summary>
    /// The picture: the worker's if it is done or soon will be, or else painted here, for a worker that has begun may then be
    /// waiting for a core on a busy machine, and would hold the frame for longer than painting it takes.
    /// </summary>
    public SKImage? Take(out SKRect covered)
    {
        if (Claim() || !IsPaintedWithin(Patience))
        {
            Abandon();
            TextPicture.PaintedByFrames++;
            return TextPainter.Paint(layout, ink, scale, out covered);
        }

        if (failure is not null)
        {
            throw new InvalidOperationException("A text could not be painted.", failure);
        }

        covered = this.covered;
        return image;
    }

    /// <summary>No longer wanted: it is not painted if it has not begun, and let go once it is if it has.</summary>
    public void Abandon()
    {
        lock (turn)
        {
            if (stage == Stage.Painted)
            {
                image?.Dispose();
            }

            stage = Stage.Abandoned;
        }
    }

    bool IsPaintedWithin(TimeSpan patience)
    {
        long since = Stopwatch.GetTimestamp();
        lock (turn)
        {
            while (stage != Stage.Painted)
            {
                var left = patience - Stopwatch.GetElapsedTime(since);
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(turn, left);
            }

            return true;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        if (Claim())
        {
            Paint();
        }
    }

    bool Claim()
    {
        lock (turn)
        {
            if (stage != Stage.Waiting)
            {
                return false;
            }

            stage = Stage.Painting;
            return true;
        }
    }

    void Paint()
    {
        try
        {
            image = TextPainter.Paint(layout, ink, scale, out covered);
        }
        catch (Exception exception)
        {
            failure = exception;
        }

        lock (turn)
        {
            if (stage == Stage.Abandoned)
            {
                image?.Dispose();
                image = null;
                return;
            }

            stage = Stage.Painted;
            Monitor.PulseAll(turn);
        }
    }
}
