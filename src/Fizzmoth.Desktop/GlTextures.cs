using SkiaSharp;

namespace Fizzmoth.Desktop;

/// <summary>
/// The card's textures that large pictures are written to a band of rows at a time, through OpenGL's own calls beside Skia's, which
/// is told of each so that it sets the card up again for its own drawing.
/// </summary>
sealed unsafe class GlTextures : ICardTextures
{
    const uint Texture2D = 0x0DE1;
    const uint Rgba = 0x1908;
    const uint UnsignedByte = 0x1401;
    const uint UnpackRowLength = 0x0CF2;
    const uint UnpackSkipRows = 0x0CF3;
    const uint UnpackSkipPixels = 0x0CF4;
    const uint UnpackAlignment = 0x0CF5;
    const uint PixelUnpackBuffer = 0x88EC;
    const uint MajorVersion = 0x821B;
    const uint MinorVersion = 0x821C;
    const uint Extensions = 0x1F03;
    const uint NumExtensions = 0x821D;

    readonly GRContext card;
    readonly delegate* unmanaged<int, uint*, void> genTextures;
    readonly delegate* unmanaged<int, uint*, void> deleteTextures;
    readonly delegate* unmanaged<uint, uint, void> bindTexture;
    readonly delegate* unmanaged<uint, uint, void> bindBuffer;
    readonly delegate* unmanaged<uint, int, void> pixelStore;
    readonly delegate* unmanaged<uint, int, uint, int, int, void> texStorage;
    readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage;
    readonly delegate* unmanaged<uint, int*, void> getInteger;
    readonly delegate* unmanaged<uint, uint, byte*> getStringAt;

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
        getInteger = (delegate* unmanaged<uint, int*, void>)address("glGetIntegerv");
        getStringAt = (delegate* unmanaged<uint, uint, byte*>)address("glGetStringi");
    }

    /// <summary>
    /// None where the card's OpenGL lacks a call they need. An address is not enough to tell: some systems give one for every name
    /// asked, whether the card's OpenGL has the call or not, so textures of a fixed size must also be among what it offers.
    /// </summary>
    public static GlTextures? For(GRContext card, Func<string, nint> address)
    {
        var textures = new GlTextures(card, address);
        return textures.genTextures is null || textures.deleteTextures is null || textures.bindTexture is null || textures.bindBuffer is null
            || textures.pixelStore is null || textures.texStorage is null || textures.texSubImage is null || textures.getInteger is null
            || textures.getStringAt is null || !textures.HasFixedSizes() ? null : textures;
    }

    /// <summary>Whether the card's OpenGL makes textures of a fixed size: from version 4.2 on, or as an extension before.</summary>
    bool HasFixedSizes()
    {
        int major = 0, minor = 0, extensions = 0;
        getInteger(MajorVersion, &major);
        getInteger(MinorVersion, &minor);
        if (major > 4 || (major == 4 && minor >= 2))
        {
            return true;
        }

        getInteger(NumExtensions, &extensions);
        for (uint index = 0; index < extensions; index++)
        {
            if (getStringAt(Extensions, index) is var name && name is not null
                && new string((sbyte*)name) == "GL_ARB_texture_storage")
            {
                return true;
            }
        }

        return false;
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
        texStorage(Texture2D, 1, GlWindow.Rgba8, width, height);
        SkiaTakesOver();
        return new GRBackendTexture(width, height, mipmapped: false, new GRGlTextureInfo(Texture2D, name, GlWindow.Rgba8));
    }

    public void Write(GRBackendTexture texture, SKPixmap pixels, int row, int rows) => WriteRows(texture, pixels, 0, row, row, rows);

    public void WriteAt(GRBackendTexture texture, SKPixmap pixels, int x, int y) => WriteRows(texture, pixels, x, y, 0, pixels.Height);

    /// <summary>Writes those rows of the pixels to the texture, the first of them at that place.</summary>
    void WriteRows(GRBackendTexture texture, SKPixmap pixels, int x, int y, int row, int rows)
    {
        bindBuffer(PixelUnpackBuffer, 0);
        pixelStore(UnpackRowLength, pixels.RowBytes / pixels.BytesPerPixel);
        pixelStore(UnpackSkipRows, 0);
        pixelStore(UnpackSkipPixels, 0);
        pixelStore(UnpackAlignment, 4);
        bindTexture(Texture2D, texture.GetGlTextureInfo().Id);
        texSubImage(Texture2D, 0, x, y, pixels.Width, rows, Rgba, UnsignedByte, (void*)pixels.GetPixels(0, row));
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
