using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Fizzmoth.Engine;

/// <summary>
/// A sprite from an SVG file. Its root element may give <c>data-slice="left top right bottom"</c>, <c>data-opaque="left top
/// right bottom"</c> (the borders around a part with no transparency) and <c>data-pivot="x y"</c>, all in the file's own units
/// from its top left. The drawing itself is read only when it is first needed.
/// </summary>
public sealed class VectorSprite : Sprite
{
    static readonly Lock parsing = new();

    readonly Func<string>? readSvg;
    readonly RasterSet rasters;
    SKPicture? drawing;

    VectorSprite(Func<string>? readSvg)
    {
        this.readSvg = readSvg;
        rasters = new RasterSet(this);
    }

    /// <summary>Has the sprite drawn off the main thread, at its own size.</summary>
    public void Prepare() => rasters.Prepare();

    /// <summary>Draws it anew at any size. May be called from any thread.</summary>
    public SKImage Rasterize(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (Drawing() is { } picture)
        {
            surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture);
        }

        return surface.Snapshot();
    }

    internal static VectorSprite FromSvg(string name, Vector2 size, string svg) => new(() => svg) { Name = name, Size = size };

    internal static VectorSprite Open(string name, string path)
    {
        if (!Content.Exists(path))
        {
            Content.ReportMissing(path);
            return new VectorSprite(null) { Name = name };
        }

        using var root = XmlReader.Create(new StringReader(Content.ReadText(path)));
        root.MoveToContent();
        float[] box = Numbers(root.GetAttribute("viewBox")) ?? [0, 0, 1, 1];
        var size = new Vector2(Numbers(root.GetAttribute("width"))?[0] ?? box[2], Numbers(root.GetAttribute("height"))?[0] ?? box[3]);
        float[] slice = Numbers(root.GetAttribute("data-slice")) ?? [0, 0, 0, 0];
        return new VectorSprite(() => Content.ReadText(path))
        {
            Name = name,
            Size = size,
            Pivot = Numbers(root.GetAttribute("data-pivot")) is [float x, float y] ? new Vector2(x, size.Y - y) / size : Anchor.Center,
            SliceMin = new Vector2(slice[0], slice[3]),
            SliceMax = new Vector2(slice[2], slice[1]),
            Opaque = Numbers(root.GetAttribute("data-opaque")) is [float left, float top, float right, float bottom]
                ? Rect.Between(new Vector2(left, bottom), size - new Vector2(right, top))
                : null,
        };
    }

    /// <summary>Reads the drawing, if it has not been read, so that its first raster need not. May be called from any thread.</summary>
    internal void Read() => Drawing();

    /// <summary>Whether a frame can have its drawing now, rather than wait while the art thread reads another.</summary>
    internal bool CanReadAtOnce()
    {
        if (drawing is not null || readSvg is null)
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

    internal override bool HasPicture => readSvg is not null && rasters.HasAny();

    internal override Picture? PictureFor(float pixelsPerUnit, Painter painter) => readSvg is null ? null : rasters.For(pixelsPerUnit, painter);

    static float[]? Numbers(string? text) => text?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
        .Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();

    SKPicture? Drawing()
    {
        if (drawing is null && readSvg is not null)
        {
            lock (parsing)
            {
                drawing ??= new SKSvg().FromSvg(readSvg());
            }
        }

        return drawing;
    }
}
