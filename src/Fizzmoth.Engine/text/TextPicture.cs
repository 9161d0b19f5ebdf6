using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>A label's pixels. They are painted again when the text changes, but for a new scale only once that has come to rest.</summary>
sealed class TextPicture : IDisposable
{
    const int StepsToRest = 8;
    const float LargestStretch = 1.2f;
    const float Headroom = 1.4f;

    // A page being filled that had no room is asked again about a second later.
    const int FramesBetweenAsks = 60;
    const long NeverAsked = -FramesBetweenAsks;

    SKImage? image;
    SKRect covered;
    (TextLayout? Layout, TextInk Ink) painted;
    float paintedScale;
    float lastScale;
    long lastScaleSince;
    TextPainting? ahead;

    // For words that share a page: their pixels again where the atlas put them, and the frame that last asked for the page being filled.
    Raster? onPage;
    long askedForPage = NeverAsked;

    // The worker's painting that the picture there is stands in for, while it paints the same words at the scale a frame chose.
    TextPainting? standingInFor;
    long standingInSince;

    /// <summary>
    /// Whether the picture is also copied onto the page of the atlas being filled, and drawn from there wherever that gives the same
    /// pixels: for words that stay as they are, amid small sprites gathered there, which the card then draws in one go with them.
    /// </summary>
    internal bool SharesAPage { get; set; }

    /// <summary>Its place on a page of the atlas, and the picture to put there, while it has one.</summary>
    internal (Raster Place, SKImage Picture)? WantsPage => image is not null && onPage is not null ? (onPage, image) : null;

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

            LetGo();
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
        LetGo();
        (painted, ahead) = (default, null);
    }

    /// <summary>The picture that a worker has been given to paint and no frame has taken yet, if any: its scale, and whether it is done.</summary>
    internal (float Scale, bool IsPainted)? PaintingAhead => ahead is null ? null : (ahead.Scale, ahead.IsPainted);

    void Show(Painter painter, Vector2 topLeft)
    {
        if (image is not null)
        {
            var area = new Rect(topLeft.X + covered.Left, topLeft.Y - covered.Bottom, covered.Width, covered.Height);
            if (!IsNear(paintedScale, painter.PixelsPerUnit))
            {
                painter.DrawImage(image, area);
                return;
            }

            var onPixels = new Rect(painter.SnapToPixel(area.Min), area.Size);

            // Only on a card: in memory a part of a page is drawn with more precision than a whole picture, a hair apart.
            if (SharesAPage && Rasters.Card is not null && !Rasters.IsGathered(onPage) && Rasters.Frame - askedForPage >= FramesBetweenAsks &&
                Math.Max(image.Width, image.Height) <= Rasters.LargestOnAtlas)
            {
                askedForPage = Rasters.Frame;
                onPage ??= new Raster();
                Rasters.Share(this);
            }

            if (SharesAPage && onPage is { IsReady: true })
            {
                onPage.LastFrame = Rasters.Frame;
                painter.DrawImage(image, onPixels, onPage.Picture);
                return;
            }

            painter.DrawImage(image, onPixels);
        }
    }

    void LetGo()
    {
        image?.Dispose();
        image = null;
        onPage?.Drop();
        askedForPage = NeverAsked;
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
