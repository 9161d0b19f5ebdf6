using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// Textures on the window's graphics card that a large picture's rows are written to straight from its pixels, a band at a time: for
/// a host that reaches the card's own calls, where a band would otherwise be drawn on a surface that Skia makes.
/// </summary>
public interface ICardTextures
{
    /// <summary>An RGBA texture of that size, none of its pixels written yet; none where it cannot be made.</summary>
    GRBackendTexture? Make(int width, int height);

    /// <summary>Writes those rows of the pixels to the same rows of the texture, copied from the pixels before it returns.</summary>
    void Write(GRBackendTexture texture, SKPixmap pixels, int row, int rows);

    /// <summary>Writes all the pixels to the texture, their top left corner at that place, copied from the pixels before it returns.</summary>
    void WriteAt(GRBackendTexture texture, SKPixmap pixels, int x, int y);

    /// <summary>Deletes one that Skia did not take over.</summary>
    void Delete(GRBackendTexture texture);
}
