using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// A text's picture being painted on a worker, ahead of the moment the frame draws it. Whoever gets to it first paints it: the
/// frame that needs it does not wait for a worker that has not begun.
/// </summary>
sealed class TextPainting : IThreadPoolWorkItem
{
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

    public bool IsFor(TextLayout layout, TextInk ink, float scale) => this.layout == layout && this.ink == ink && this.scale == scale;

    /// <summary>The picture, painted here if no worker has begun it, or as soon as the worker has finished it.</summary>
    public SKImage? Take(out SKRect covered)
    {
        if (Claim())
        {
            Paint();
        }

        lock (turn)
        {
            while (stage != Stage.Painted)
            {
                Monitor.Wait(turn);
            }

            stage = Stage.Abandoned;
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
