using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// An atlas page's texture on the card: a surface to draw on and, where the host reaches the card's own calls, the texture beneath
/// it, which pictures are written to straight from their pixels.
/// </summary>
/// <remarks>
/// A picture drawn on a page is a pass of its own on the card, and a software OpenGL rasterises each pass apart from the frame's,
/// a few hundred microseconds to a few milliseconds, however small the picture: a frame that stores one stood out among those
/// about it. Written, it is a plain copy into the texture.
/// </remarks>
internal sealed class PageTexture : IDisposable
{
    // Textures let go of since the last frame began: what this frame recorded may still read them until its drawing is sent.
    static readonly List<(GRBackendTexture Texture, ICardTextures Textures)> goneThisFrame = [];

    readonly GRBackendTexture? texture;
    readonly ICardTextures? textures;

    PageTexture(SKSurface surface, GRBackendTexture? texture = null, ICardTextures? textures = null) =>
        (Surface, this.texture, this.textures) = (surface, texture, textures);

    public SKSurface Surface { get; }

    /// <summary>Whether pictures can be written to it straight from their pixels.</summary>
    public bool IsWritten => texture is not null;

    /// <summary>A cleared texture of that side; none where the card makes none.</summary>
    public static PageTexture? Make(GRContext card, SKImageInfo shape)
    {
        if (Rasters.Textures is { } textures && textures.Make(shape.Width, shape.Height) is { } texture)
        {
            if (SKSurface.Create(card, texture, GRSurfaceOrigin.TopLeft, 0, shape.ColorType) is { } wrapped)
            {
                var page = new PageTexture(wrapped, texture, textures);
                page.Clear();
                return page;
            }

            textures.Delete(texture);
            texture.Dispose();
        }

        if (SKSurface.Create(card, budgeted: false, shape) is not { } surface)
        {
            return null;
        }

        var drawn = new PageTexture(surface);
        drawn.Clear();
        return drawn;
    }

    /// <summary>
    /// The texture as it stands, to draw from. Skia copies the whole of a texture it was given when asked for a picture of a surface
    /// on it, every time it is asked, so a written texture is seen through a picture of its own that reads it in place.
    /// </summary>
    public SKImage? View(GRContext? card) => texture is null
        ? Surface.Snapshot()
        : SKImage.FromTexture(card, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);

    public SKCanvas Canvas => Surface.Canvas;

    public void Clear()
    {
        Canvas.Clear(SKColors.Transparent);
        Drawn();
    }

    /// <summary>
    /// After Skia has drawn on it: a written texture is read through a picture of its own, which Skia does not know to wait for this
    /// drawing, so it is sent at once, before anything after it can read or write the texture.
    /// </summary>
    public void Drawn()
    {
        if (IsWritten)
        {
            Surface.Flush(submit: false);
        }
    }

    /// <summary>Writes the pixels to that place of the texture: only for one that <see cref="IsWritten"/>.</summary>
    public void Write(SKPixmap pixels, int x, int y) => textures!.WriteAt(texture!, pixels, x, y);

    /// <summary>As a new frame begins, before anything is drawn: the textures let go of before it, which nothing reads any more, go.</summary>
    public static void DeleteGone()
    {
        foreach (var (texture, textures) in goneThisFrame)
        {
            textures.Delete(texture);
            texture.Dispose();
        }

        goneThisFrame.Clear();
    }

    public void Dispose()
    {
        Surface.Dispose();
        if (texture is not null)
        {
            goneThisFrame.Add((texture, textures!));
        }
    }
}
