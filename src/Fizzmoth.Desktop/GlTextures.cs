using SkiaSharp;

namespace Fizzmoth.Desktop;

/// <summary>
/// The card's textures that large pictures are written to a band of rows at a time, through OpenGL's own calls beside Skia's, which
/// is told of each so that it sets the card up again for its own drawing.
/// </summary>
sealed unsafe class GlTextures : ICardTextures
{
    const uint Texture2D = 0x0DE1;
    const uint Rgba8 = 0x8058;
    const uint Rgba = 0x1908;
    const uint UnsignedByte = 0x1401;
    const uint UnpackRowLength = 0x0CF2;
    const uint UnpackSkipRows = 0x0CF3;
    const uint UnpackSkipPixels = 0x0CF4;
    const uint UnpackAlignment = 0x0CF5;
    const uint PixelUnpackBuffer = 0x88EC;

    readonly GRContext card;
    readonly delegate* unmanaged<int, uint*, void> genTextures;
    readonly delegate* unmanaged<int, uint*, void> deleteTextures;
    readonly delegate* unmanaged<uint, uint, void> bindTexture;
    readonly delegate* unmanaged<uint, uint, void> bindBuffer;
    readonly delegate* unmanaged<uint, int, void> pixelStore;
    readonly delegate* unmanaged<uint, int, uint, int, int, void> texStorage;
    readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage;

    GlTextures(GRContext card, Func<string, nint> address)
    {
        this.card = card;
        genTextures = (delegate* unmanaged<int, uint*, void>)address("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)address("glDeleteTextures");
        bindTexture = (delegate* unmanaged<uint, uint, void>)address("glBindTexture");
        bindBuffer = (delegate* unmanaged<uint, uint, void>)address("glBindBuffer");
        pixelStore = (delegate* unmanaged<uint, int, void>)address("glPixelStorei");
        texStorage = (delegate* unmanaged<uint, int, uint, int, int, void>)address("glTexStorage2D");
        texSubImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)address("glTexSubImage2D");
    }

    /// <summary>None where the card's OpenGL lacks a call they need.</summary>
    public static GlTextures? For(GRContext card, Func<string, nint> address)
    {
        var textures = new GlTextures(card, address);
        return textures.genTextures is null || textures.deleteTextures is null || textures.bindTexture is null || textures.bindBuffer is null
            || textures.pixelStore is null || textures.texStorage is null || textures.texSubImage is null ? null : textures;
    }

    public GRBackendTexture? Make(int width, int height)
    {
        uint name = 0;
        genTextures(1, &name);
        if (name == 0)
        {
            return null;
        }

        bindTexture(Texture2D, name);
        texStorage(Texture2D, 1, Rgba8, width, height);
        SkiaTakesOver();
        return new GRBackendTexture(width, height, mipmapped: false, new GRGlTextureInfo(Texture2D, name, Rgba8));
    }

    public void Write(GRBackendTexture texture, SKPixmap pixels, int row, int rows)
    {
        bindBuffer(PixelUnpackBuffer, 0);
        pixelStore(UnpackRowLength, pixels.RowBytes / pixels.BytesPerPixel);
        pixelStore(UnpackSkipRows, 0);
        pixelStore(UnpackSkipPixels, 0);
        pixelStore(UnpackAlignment, 4);
        bindTexture(Texture2D, texture.GetGlTextureInfo().Id);
        texSubImage(Texture2D, 0, 0, row, pixels.Width, rows, Rgba, UnsignedByte, (void*)pixels.GetPixels(0, row));
        SkiaTakesOver();
    }

    public void Delete(GRBackendTexture texture)
    {
        uint name = texture.GetGlTextureInfo().Id;
        deleteTextures(1, &name);
        SkiaTakesOver();
    }

    /// <summary>Skia keeps what it last set the card to, and sets it again only where told that others have changed it.</summary>
    void SkiaTakesOver() => card.ResetContext(GRGlBackendState.All);
}
