using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>A sprite on a frame; with no sprite, a plain fill of its colour.</summary>
public class Image : Drawable
{
    SKPath? sector;
    (Rect, float) sectorMadeFor;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>From 0 to 1, for the filled modes.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Fits the sprite inside the frame in place of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the corners of a sliced sprite and the tiles of a tiled one.</summary>
    public float DetailScale { get; set; } = 1;

    /// <summary>
    /// The part of the frame, in fractions from its lower left, where its picture (or its fill) has no transparency at all,
    /// so that what lies behind there need not be painted. Only a picture stretched over the whole frame may have one.
    /// </summary>
    public Rect? OpaqueArea { get; set; }

    public override Rect? Bounds => Frame.Rect;

    protected internal override bool FillsOnly => Shown is null;

    // A kind of its own may set itself up when created.
    internal override bool DrawsUncreated => GetType() == typeof(Image);

    /// <summary>
    /// For a picture drawn with others, as the parts of a button are: on a card it moves to the page of the atlas being filled, where
    /// they gather, so that the card draws them in one go rather than switching between pages. Drawn as it is, unscaled, it goes
    /// wherever there is room; scaled or turned, only to the place it held on its own page, where that is free.
    /// </summary>
    public bool SharesAPage { get; set; }

    Sprite? Shown => OverrideSprite ?? Sprite;

    // A picture at any sharpness serves the first frames of a growing popup, which draw one at the sprite's own size when there is none.
    internal override void PaintAheadOfGrowing(Painter painter) => (Shown as VectorSprite)?.Prepare();

    protected internal override void Draw(Painter painter)
    {
        Rect area = Frame.Rect;
        if (PreserveAspect && Shown is { } fitted)
        {
            area = Fitted(area, fitted);
        }

        bool clipped = Mode >= ImageMode.FilledHorizontal && FillAmount < 1;
        if (clipped)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, area, Maths.Clamp01(FillAmount));
        }

        painter.Gathers = SharesAPage;
        Rehearsal.InSector = clipped && Mode == ImageMode.FilledRadial;
        DrawWhole(painter, area);
        Rehearsal.InSector = false;
        painter.Gathers = false;
        if (clipped)
        {
            painter.Canvas.Restore();
        }
    }

    protected internal override Rect? Hides(Painter painter)
    {
        if (OpaqueArea is not { } opaque)
        {
            return OpaqueMiddle();
        }

        Rect area = Frame.Rect;
        bool coversTheFrame = Shown is not { } sprite
            ? Mode < ImageMode.FilledHorizontal || FillAmount >= 1
            : !PreserveAspect && IsStretched(sprite) && painter.Shows(sprite, area);
        if (!coversTheFrame)
        {
            return null;
        }

        return new Rect(area.X + opaque.X * area.Width, area.Y + opaque.Y * area.Height, opaque.Width * area.Width, opaque.Height * area.Height);
    }

    /// <summary>
    /// What a stretched picture whose art has an opaque part hides: that part, where the stretching takes it. Only once it has a
    /// picture, so that asking makes none: pictures are made in the order in which they are drawn, and their places on the atlas
    /// with them.
    /// </summary>
    Rect? OpaqueMiddle()
    {
        if (Mode > ImageMode.Simple || Shown is not { Opaque: { } opaque, HasPicture: true } sprite)
        {
            return null;
        }

        Rect area = PreserveAspect ? Fitted(Frame.Rect, sprite) : Frame.Rect;
        if (area.Width <= 0 || area.Height <= 0)
        {
            return null;
        }

        Vector2 stretch = area.Size / sprite.Size;
        return PreserveAspect || IsStretched(sprite)
            ? new Rect(area.Min + (opaque.Min * stretch), opaque.Size * stretch)
            : Stretching.SlicedPart(sprite, opaque, area, DetailScale);
    }

    static Rect Fitted(Rect area, Sprite sprite) =>
        Rect.Around(area.Center, sprite.Size * MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y));

    bool IsStretched(Sprite sprite) => Mode == ImageMode.Simple || (Mode == ImageMode.Sliced && sprite.SliceMin + sprite.SliceMax == Vector2.Zero);

    void DrawWhole(Painter painter, Rect area)
    {
        if (Shown is not { } sprite)
        {
            painter.Fill(area);
        }
        else if (Mode == ImageMode.Tiled)
        {
            painter.DrawTiled(sprite, area, DetailScale);
        }
        else if (Mode == ImageMode.Simple || PreserveAspect)
        {
            painter.DrawSprite(sprite, area);
        }
        else
        {
            painter.DrawSliced(sprite, area, DetailScale);
        }
    }

    void ClipToFill(SKCanvas canvas, Rect area, float amount)
    {
        if (Mode != ImageMode.FilledRadial)
        {
            Rect shown = Mode == ImageMode.FilledHorizontal ? area with { Width = area.Width * amount } : area with { Height = area.Height * amount };
            canvas.ClipRect(shown.ToSkia());
            return;
        }

        if (sector is null || sectorMadeFor != (area, amount))
        {
            sector?.Dispose();
            (sector, sectorMadeFor) = (Sector(area, amount), (area, amount));
        }

        canvas.ClipPath(sector, antialias: true);
    }

    /// <summary>What a radial fill shows of the area: a slice from the top, the way the hands of a clock go round, as far as the amount.</summary>
    internal static SKPath Sector(Rect area, float amount)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(area.Center.X, area.Center.Y);
        outline.ArcTo(Rect.Around(area.Center, new Vector2(area.Size.Length())).ToSkia(), 90, -360 * amount, forceMoveTo: false);
        return outline.Detach();
    }
}
