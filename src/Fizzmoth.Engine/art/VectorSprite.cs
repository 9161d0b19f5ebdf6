using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// A sprite from an SVG file. Its root element may give <c>data-slice="left top right bottom"</c>, <c>data-opaque="left top
/// right bottom"</c> (the borders around a part with no transparency) and <c>data-pivot="x y"</c>, all in the file's own units
/// from its top left. The drawing itself is read only when it is first needed, from the stored drawings where they hold the
/// file as it is (<see cref="Drawings"/>), and is kept in that stored form: Skia's picture of it takes two to three times its
/// bytes in native memory, and remaking it for each raster costs a small part of drawing one.
/// </summary>
public sealed class VectorSprite : Sprite
{
    static readonly Lock parsing = new();

    readonly Func<byte[]>? readDrawing;
    readonly RasterSet rasters;
    byte[]? drawing;

    // Set on whichever thread found that its drawing cannot be made.
    volatile bool cannotBeDrawn;

    VectorSprite(Func<byte[]>? readDrawing)
    {
        this.readDrawing = readDrawing;
        rasters = new RasterSet(this);
    }

    /// <summary>Has the sprite drawn off the main thread, at its own size.</summary>
    public void Prepare() => rasters.Prepare();

    /// <summary>
    /// Has the sprite drawn off the main thread, at its own size, before all that was only asked for ahead of need, as if a frame had
    /// gone without it; one drawn already counts as drawn in this frame.
    /// </summary>
    public void PrepareFirst() => rasters.Prepare(first: true);

    /// <summary>
    /// Whether its pictures are held beside the art's budget: where the art needs room, what else is out of use goes, and these only
    /// once no frame has drawn them for a while, as any art does. For a picture too large for the atlas that a scene coming back must
    /// show at once, while another scene that holds the screen meanwhile fills the budget: drawing it anew would hold that return up.
    /// </summary>
    public bool IsHeldForReturn
    {
        get => rasters.IsHeldForReturn;
        set => rasters.IsHeldForReturn = value;
    }

    /// <summary>
    /// Whether a frame that drew it now would show it: where art is drawn ahead, once a picture of it is ready at some sharpness;
    /// elsewhere always, as each frame draws what it needs itself; and for a sprite with nothing to draw, or whose drawing failed,
    /// for which no wait would bring a picture.
    /// </summary>
    public bool IsReadyToShow => !Rasters.WorksAhead || readDrawing is null || cannotBeDrawn || rasters.HasAny();

    /// <summary>Draws it anew at any size. May be called from any thread.</summary>
    public SKImage Rasterize(int width, int height)
    {
        try
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var picture = Drawing() is { Length: > 0 } stored ? SKPicture.Deserialize(stored) : null;
            if (picture is not null)
            {
                surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
                surface.Canvas.DrawPicture(picture);
            }

            return surface.Snapshot();
        }
        catch
        {
            cannotBeDrawn = true;
            throw;
        }
    }

    internal static VectorSprite FromSvg(string name, Vector2 size, string svg) => FromDrawing(name, size, () => SvgArt.Record(svg));

    /// <summary>A sprite of this size that draws what the function gives, in the stored form.</summary>
    internal static VectorSprite FromDrawing(string name, Vector2 size, Func<byte[]> drawing) => new(drawing) { Name = name, Size = size };

    internal static VectorSprite Open(string name, string path)
    {
        if (!Content.Exists(path))
        {
            Content.ReportMissing(path);
            return new VectorSprite(null) { Name = name };
        }

        string svg = Content.ReadText(path);
        var (outline, drawing) = Drawings.Find(path, svg) is { } stored
            ? (stored.Outline, stored.Drawing)
            : (SvgArt.Outline(svg), () => SvgArt.Record(Content.ReadText(path)));
        return new VectorSprite(drawing)
        {
            Name = name,
            Size = outline.Size,
            Pivot = outline.Pivot,
            SliceMin = outline.SliceMin,
            SliceMax = outline.SliceMax,
            Opaque = outline.Opaque,
        };
    }

    /// <summary>Reads the drawing, if it has not been read, so that its first raster need not. May be called from any thread.</summary>
    internal void Read() => Drawing();

    /// <summary>Whether a frame can have its drawing now, rather than wait while the art thread reads another.</summary>
    internal bool CanReadAtOnce()
    {
        if (drawing is not null || readDrawing is null)
        {
            return true;
        }

        if (!parsing.TryEnter())
        {
            return false;
        }

        parsing.Exit();
        return true;
    }

    internal override bool HasPicture => readDrawing is not null && rasters.HasAny();

    /// <summary>Whether a picture of it held for a return has a packed copy, whole or being packed.</summary>
    internal bool HasHeldCopy => rasters.HasHeldCopy();

    internal override Picture? PictureFor(float pixelsPerUnit, Painter painter) => readDrawing is null ? null : rasters.For(pixelsPerUnit, painter);

    /// <summary>Has the picture for that sharpness made ahead on the art thread, drawing nothing.</summary>
    internal void Ready(float pixelsPerUnit)
    {
        if (readDrawing is not null)
        {
            rasters.Ready(pixelsPerUnit);
        }
    }

    byte[]? Drawing()
    {
        if (drawing is null && readDrawing is not null)
        {
            lock (parsing)
            {
                drawing ??= readDrawing();
            }
        }

        return drawing;
    }
}
