using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>A label's pixels. They are painted again when the text changes, but for a new scale only once that has come to rest.</summary>
sealed class TextPicture : IDisposable
{
    const int StepsToRest = 8;
    const float LargestStretch = 1.2f;
    const float Headroom = 1.4f;

    SKImage? image;
    SKRect covered;
    (TextLayout? Layout, TextInk Ink) painted;
    float paintedScale;
    float lastScale;
    long lastScaleSince;
    TextPainting? ahead;

    // The worker's painting that the picture there is stands in for, while it paints the same words at the scale a frame chose.
    TextPainting? standingInFor;
    long standingInSince;

    /// <summary>How many pictures of words the frames have painted themselves, rather than taken from a worker.</summary>
    internal static int PaintedByFrames { get; set; }

    /// <summary>
    /// Before the frame that draws it, with the painter placed as it will be then: where the text needs a new picture, a worker
    /// begins it, so that a popup full of words does not paint them one after another in its first frame.
    /// </summary>
    public void PaintAhead(Painter painter, TextLayout layout, TextInk ink)
    {
        var scale = ChooseScale(painter);
        if (IsPainted(layout, ink, scale) || ahead?.IsFor(layout, ink, scale) == true)
        {
            return;
        }

        ahead?.Abandon();
        ahead = TextPainting.Start(layout, ink, scale);
    }

    /// <summary>
    /// While it stands at no size and has no picture of this text: a worker begins the one that its first frames in view paint, as
    /// they choose the scale of a picture while the scale still changes.
    /// </summary>
    public void PaintAheadOfGrowing(Painter painter, TextLayout layout, TextInk ink)
    {
        if (painted == (layout, ink) && image is not null)
        {
            return;
        }

        var scale = paintedScale > 0 ? paintedScale : painter.WindowScale;
        if (ahead?.IsFor(layout, ink, scale) == true)
        {
            return;
        }

        ahead?.Abandon();
        ahead = TextPainting.Start(layout, ink, scale);
    }

    /// <param name="topLeft">Where the text's box begins, in the painter's space.</param>
    public void Draw(Painter painter, TextLayout layout, TextInk ink, Vector2 topLeft)
    {
        var scale = ChooseScale(painter);
        if (!IsPainted(layout, ink, scale))
        {
            // Made ahead, it is taken once the worker has painted it, and meanwhile the frame does not wait.
            bool isComing = ahead?.IsFor(layout, ink, scale) == true && !ahead.IsPainted;
            if (painter.WaitsForNothing && isComing)
            {
                return;
            }

            // Only the scale is new: rather than wait for the worker, the frame shows the picture there is until it is done, but
            // not for long, for a worker behind others on a busy machine may not begin it for seconds.
            if (isComing && !painter.IsExact && image is not null && painted == (layout, ink) && !HasStoodInTooLong())
            {
                Show(painter, topLeft);
                return;
            }

            image?.Dispose();
            image = null;
            var painting = ahead?.IsFor(layout, ink, scale) == true ? ahead : null;
            if (painting is null)
            {
                ahead?.Abandon();
            }

            ahead = null;
            if (painting is null)
            {
                PaintedByFrames++;
                image = TextPainter.Paint(layout, ink, scale, out covered);
            }
            else
            {
                image = painting.Take(out covered);
            }

            (painted, paintedScale, standingInFor) = ((layout, ink), scale, null);
        }

        Show(painter, topLeft);
    }

    public bool HasPicture => image is not null;

    public void Dispose()
    {
        ahead?.Abandon();
        image?.Dispose();
        (image, painted, ahead) = (null, default, null);
    }

    /// <summary>The picture that a worker has been given to paint and no frame has taken yet, if any: its scale, and whether it is done.</summary>
    internal (float Scale, bool IsPainted)? PaintingAhead => ahead is null ? null : (ahead.Scale, ahead.IsPainted);

    void Show(Painter painter, Vector2 topLeft)
    {
        if (image is not null)
        {
            var area = new Rect(topLeft.X + covered.Left, topLeft.Y - covered.Bottom, covered.Width, covered.Height);
            var isPixelForPixel = IsNear(paintedScale, painter.PixelsPerUnit);
            painter.DrawImage(image, isPixelForPixel ? new Rect(painter.SnapToPixel(area.Min), area.Size) : area);
        }
    }

    // Counted from the first frame that stood it in, through every new scale begun since, as a scale that keeps changing would
    // otherwise keep it standing in for as long.
    bool HasStoodInTooLong()
    {
        if (standingInFor is null)
        {
            standingInSince = Time.Steps;
        }

        standingInFor = ahead;
        return Time.Steps - standingInSince >= StepsToRest;
    }

    bool IsPainted(TextLayout layout, TextInk ink, float scale) => painted == (layout, ink) && scale == paintedScale;

    static bool IsNear(float a, float b) => MathF.Abs(a - b) <= b * 0.002f;

    float ChooseScale(Painter painter)
    {
        // What a worker paints for a stand-in counts as painted already, so that the frames choose as they would had it been.
        var paintedScale = standingInFor is { } coming && coming == ahead ? coming.Scale : this.paintedScale;
        var wanted = painter.PixelsPerUnit;
        if (!IsNear(wanted, lastScale))
        {
            (lastScale, lastScaleSince) = (wanted, Time.Steps);
        }

        if (painter.IsExact || Time.Steps - lastScaleSince >= StepsToRest)
        {
            return IsNear(paintedScale, wanted) ? paintedScale : wanted;
        }

        if (wanted <= paintedScale * LargestStretch)
        {
            return paintedScale;
        }

        // Most labels come to rest unscaled, so a popup that grows from nothing is painted just once.
        return wanted <= painter.WindowScale * LargestStretch ? painter.WindowScale : wanted * Headroom;
    }
}
