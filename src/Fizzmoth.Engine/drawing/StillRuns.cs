using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// Runs of a <see cref="StillGroup"/>'s items that paint as in the frame before, and lie but for the first on pixels that the first
/// paints with no transparency, are copied from a picture of the run kept on the card: a lesson's panel lays the stage of its show
/// and the bubbles standing on it over its paper, and a software renderer fills each of those pixels again in every frame, where
/// the copy fills them once. The picture is clear but for the run, and is laid over what is behind as the run would be painted
/// there: but for the first item's rim, every pixel of it lies on pixels that the first hides, where what is behind shows nowhere.
/// </summary>
public static partial class Renderer
{
    /// <summary>A run of fewer is painted as it is.</summary>
    const int FewestKept = 2;

    /// <summary>A run is kept only where what is copied of it paints at least this many times the pixels of the copy that stands for it.</summary>
    const float WorthKeeping = 1.25f;

    static readonly SKPaint copyOver = new() { BlendMode = SKBlendMode.Src };
    static readonly SKPaint layOver = new();
    static readonly SKSamplingOptions asItIs = new(SKFilterMode.Nearest);
    static readonly List<KeptRun> keptRuns = [];

    // What each item of a still group painted, in this frame and in the one before: where its strokes begin in the list of that frame
    // and how many there are, none if they could not all be noted.
    static List<Stroke> strokesNow = [], strokesBefore = [];
    static Dictionary<Drawable, (int Start, int Count)> paintedNow = [], paintedBefore = [];
    static bool[] stillNow = [];

    /// <summary>Off, every item of a still group is painted in every frame, as a test compares.</summary>
    internal static bool KeepsStillRuns { get; set; } = true;

    /// <summary>How many runs have been copied from their pictures, to tell in tests.</summary>
    internal static int StillCopies { get; private set; }

    /// <summary>How many times a run has been painted on its picture, to tell in tests.</summary>
    internal static int StillRunsPainted { get; private set; }

    /// <summary>How many pictures of runs are held, to tell in tests.</summary>
    internal static int StillPicturesHeld => keptRuns.Count;

    /// <summary>
    /// Draws the items of a still group from that one on, as far as they follow one another and could each be kept: the runs among
    /// them that paint as in the frame before from their pictures, the rest as ever.
    /// </summary>
    /// <returns>The item after those drawn; the first itself where there were too few to draw so.</returns>
    static int DrawStill(SKCanvas canvas, ReadOnlySpan<DrawItem> items, int first, BackFrame frame)
    {
        StillGroup group = items[first].Still!;
        int end = first;
        while (end < items.Length && CanBeKept(items[end], end, group))
        {
            end++;
        }

        if (end - first < FewestKept)
        {
            return first;
        }

        if (stillNow.Length < end - first)
        {
            stillNow = new bool[Math.Max(end - first, stillNow.Length * 2)];
        }

        for (int i = first; i < end; i++)
        {
            stillNow[i - first] = NoteStill(items[i]);
        }

        for (int i = first; i < end;)
        {
            KeepPictureOf(items[i].Drawable);
            int until = i;
            while (until < end && stillNow[until - first])
            {
                until++;
            }

            if (until - i >= FewestKept && CopyRun(canvas, items[i..until], frame))
            {
                i = until;
                continue;
            }

            for (int each = i; each < Math.Max(until, i + 1); each++)
            {
                DrawOne(items[each]);
            }

            i = Math.Max(until, i + 1);
        }

        return end;
    }

    /// <summary>
    /// Holds on to the picture of a run that begins with the item through a frame that does not copy it: a part of the run that
    /// changes once, as a picture sharpened or moved on the atlas, leaves the run uncopied for a frame, and the picture is then
    /// painted anew where it stands rather than on a new one of the window's size.
    /// </summary>
    static void KeepPictureOf(Drawable first)
    {
        foreach (KeptRun each in keptRuns)
        {
            each.Used |= each.First == first;
        }
    }

    /// <summary>
    /// Whether the item can go in a picture with others of its group: painted whole, in no mask and not around covers in front,
    /// whose clips would have to be kept with it.
    /// </summary>
    static bool CanBeKept(in DrawItem item, int index, StillGroup group) =>
        item.Still == group && sights[index] == Sight.Seen && item.Mask is null && !(CanDrawAround(item) && coveredBy[index] > 0);

    /// <summary>Notes down what the item paints, drawing it nowhere.</summary>
    /// <returns>Whether it paints, and blends, as in the frame before.</returns>
    static bool NoteStill(in DrawItem item)
    {
        int start = strokesNow.Count;
        painter.Noting = strokesNow;
        painter.NotedAll = true;
        painter.Unseen = true;
        DrawOne(item);
        painter.Unseen = false;
        painter.Noting = null;
        int count = strokesNow.Count - start;
        bool noted = painter.NotedAll && LaysOver(strokesNow, start, count);
        paintedNow[item.Drawable] = (start, noted ? count : -1);
        return noted && paintedBefore.TryGetValue(item.Drawable, out var before) && before.Count == count
            && Same(strokesBefore, before.Start, strokesNow, start, count);
    }

    /// <summary>
    /// Copies the run from its picture, painting the picture first where it was of other strokes; not where the items after the first
    /// do not lie within what the first hides, or the copy would fill about as many pixels as the run does.
    /// </summary>
    /// <returns>Whether it was drawn.</returns>
    static bool CopyRun(SKCanvas canvas, ReadOnlySpan<DrawItem> run, BackFrame frame)
    {
        var (start, firstCount) = paintedNow[run[0].Drawable];
        var (lastStart, lastCount) = paintedNow[run[^1].Drawable];
        int count = lastStart + lastCount - start;

        // On the card a clear picture laid over what is behind comes out as the run painted there, soft edges and all. In memory the
        // first item's soft edge, blended in two goes, may round a unit apart: there it is painted as ever, and only what lies on it
        // is copied.
        bool whole = canvas.Context is not null;
        int copied = whole ? start : start + firstCount;
        if (Covers(run[0]) is not { } cover
            || Footprint(copied, start + count - copied, start + firstCount, Inside(painter.ToPixels(cover)), canvas.DeviceClipBounds) is not { } bounds)
        {
            return false;
        }

        KeptRun? kept = null;
        foreach (KeptRun each in keptRuns)
        {
            kept = each.First == run[0].Drawable ? each : kept;
        }

        if (kept is null || kept.For != frame || kept.Bounds != bounds || kept.Strokes.Count != count
            || !Same(kept.Strokes, 0, strokesNow, start, count))
        {
            kept = PaintRun(canvas, run, kept, frame, bounds);
            if (kept is null)
            {
                return false;
            }

            kept.Strokes.Clear();
            for (int i = start; i < start + count; i++)
            {
                kept.Strokes.Add(strokesNow[i]);
            }
        }

        kept.Used = true;
        if (kept.Painted is not { } painted)
        {
            return false;
        }

        if (!whole)
        {
            DrawOne(run[0]);
        }

        StillCopies++;
        canvas.Save();
        canvas.ResetMatrix();
        var pixels = SKRect.Create(bounds.Left, bounds.Top, bounds.Width, bounds.Height);
        canvas.DrawImage(painted, pixels, pixels, asItIs, whole ? layOver : copyOver);
        canvas.Restore();
        return true;
    }

    /// <summary>
    /// The whole pixels within all that the strokes may touch, where those from one on lie wholly within the hidden pixels, and all
    /// paint enough more than the copy would to be worth it.
    /// </summary>
    static SKRectI? Footprint(int start, int count, int within, SKRect hidden, SKRectI all)
    {
        if (count == 0)
        {
            return null;
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        float painted = 0;
        for (int i = start; i < start + count; i++)
        {
            Stroke stroke = strokesNow[i];
            SKRect area = stroke.Area;
            Vector2 a = Vector2.Transform(new Vector2(area.Left, area.Top), stroke.Place);
            Vector2 b = Vector2.Transform(new Vector2(area.Right, area.Top), stroke.Place);
            Vector2 c = Vector2.Transform(new Vector2(area.Left, area.Bottom), stroke.Place);
            Vector2 d = Vector2.Transform(new Vector2(area.Right, area.Bottom), stroke.Place);
            Vector2 low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            if (i >= within && (low.X < hidden.Left || low.Y < hidden.Top || high.X > hidden.Right || high.Y > hidden.Bottom))
            {
                return null;
            }

            painted += (high.X - low.X) * (high.Y - low.Y);
            (min, max) = (Vector2.Min(min, low), Vector2.Max(max, high));
        }

        // A pixel more all round, for soft edges: what lies on the first item stays on whole pixels that it hides, as the hidden ones
        // end a pixel inside them.
        var around = new SKRectI((int)MathF.Floor(min.X) - 1, (int)MathF.Floor(min.Y) - 1, (int)MathF.Ceiling(max.X) + 1, (int)MathF.Ceiling(max.Y) + 1);
        if (!around.IntersectsWith(all))
        {
            return null;
        }

        SKRectI inView = SKRectI.Intersect(around, all);
        return painted >= WorthKeeping * inView.Width * inView.Height ? inView : null;
    }

    /// <summary>The whole pixels within an area, less one all round, where the soft edge of what covers it may fall.</summary>
    static SKRect Inside(SKRect pixels) =>
        new(MathF.Ceiling(pixels.Left) + 1, MathF.Ceiling(pixels.Top) + 1, MathF.Floor(pixels.Right) - 1, MathF.Floor(pixels.Bottom) - 1);

    /// <summary>
    /// Paints the run on a clear picture of the window's size, that of the run kept before where it fits the frame: in the places
    /// that the window's own pixels are painted in, each picture's pixels are worked out by the same sums as there.
    /// </summary>
    static KeptRun? PaintRun(SKCanvas canvas, ReadOnlySpan<DrawItem> run, KeptRun? had, BackFrame frame, SKRectI bounds)
    {
        if (had is null || had.For != frame)
        {
            if (had is not null)
            {
                had.Dispose();
                keptRuns.Remove(had);
            }

            // Kept as the frame's surface keeps its pixels: blending into another kind of pixel may round otherwise.
            var shape = new SKImageInfo(frame.Width, frame.Height, frame.Colours, SKAlphaType.Premul);
            SKSurface? made = canvas.Context is { } card
                ? SKSurface.Create(card, budgeted: false, shape, sampleCount: 0, frame.Origin)
                : SKSurface.Create(shape);
            if (made is null)
            {
                return null;
            }

            had = new KeptRun(run[0].Drawable, made) { For = frame };
            keptRuns.Add(had);
        }

        had.Bounds = bounds;
        had.Painted?.Dispose();
        SKCanvas onto = had.Picture.Canvas;
        onto.RestoreToCount(1);
        onto.ResetMatrix();
        onto.Clear(SKColors.Transparent);

        // Within a save of its own, or the clip would stay to narrow the picture painted next on the same surface.
        onto.Save();
        onto.ClipRect(SKRect.Create(bounds.Left, bounds.Top, bounds.Width, bounds.Height));
        painter.Retarget(onto);
        foreach (ref readonly DrawItem item in run)
        {
            DrawOne(item);
        }

        painter.Retarget(canvas);
        onto.RestoreToCount(1);
        had.Painted = had.Picture.Snapshot();
        StillRunsPainted++;

        // Sent now. A software OpenGL draws a frame in passes, keeps a copy of its drawing state in a pass for every draw with
        // another picture or setting (64 KB each), and lets go of a pass only when it starts another in its place. Sent with the
        // window's part, the run's picture took the pass that the frames after reuse, and the window's part one of its own, whose
        // copies stayed beside theirs until another run was painted. Sent now, the picture is drawn while the frame goes on, and
        // the window's part takes the pass that the frames share.
        (canvas.Context as GRContext)?.Flush();
        return had;
    }

    /// <summary>After a frame drawn on a window: the pictures of runs that it did not copy go, and what it painted becomes the frame before.</summary>
    static void EndStillFrame()
    {
        for (int i = keptRuns.Count - 1; i >= 0; i--)
        {
            if (!keptRuns[i].Used)
            {
                keptRuns[i].Dispose();
                keptRuns.RemoveAt(i);
            }
            else
            {
                keptRuns[i].Used = false;
            }
        }

        (strokesBefore, strokesNow) = (strokesNow, strokesBefore);
        (paintedBefore, paintedNow) = (paintedNow, paintedBefore);
        strokesNow.Clear();
        paintedNow.Clear();
    }

    /// <summary>Whether each stroke lays its picture or fill over what is there, which a picture of several then lays over it as one.</summary>
    static bool LaysOver(List<Stroke> strokes, int start, int count)
    {
        for (int i = start; i < start + count; i++)
        {
            if (strokes[i].Blend != SKBlendMode.SrcOver)
            {
                return false;
            }
        }

        return true;
    }

    static bool Same(List<Stroke> these, int from, List<Stroke> those, int start, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (these[from + i] != those[start + i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A run's picture, named by its first item, and the strokes that it was painted from.</summary>
    sealed class KeptRun(Drawable first, SKSurface picture) : IDisposable
    {
        public Drawable First { get; } = first;

        public SKSurface Picture { get; } = picture;

        public List<Stroke> Strokes { get; } = [];

        public BackFrame? For { get; set; }

        public SKRectI Bounds { get; set; }

        public bool Used { get; set; }

        /// <summary>What was painted on the picture, as it is copied from.</summary>
        public SKImage? Painted { get; set; }

        public void Dispose()
        {
            Painted?.Dispose();
            Picture.Dispose();
        }
    }
}
