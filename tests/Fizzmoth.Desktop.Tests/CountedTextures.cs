/*
 * Wraps another ICardTextures and passes every call on to it, noting on the way the OpenGL name of
 * each texture made. Left asks OpenGL itself which of those names still stand for a texture, so it
 * does not rely on Delete having been called here.
 */
using SkiaSharp;
using static SDL.SDL3;

namespace Fizzmoth.Desktop.Tests;

/// <summary>The card's textures, counting the bands written to them, and telling how many of those made are not yet deleted.</summary>
sealed unsafe class CountedTextures(ICardTextures textures) : ICardTextures
{
    readonly List<uint> made = [];
    /// <summary>
    /// Looked up on construction, so OpenGL must be loaded by then.
    /// </summary>
    readonly delegate* unmanaged<uint, byte> isTexture = (delegate* unmanaged<uint, byte>)SDL_GL_GetProcAddress("glIsTexture");

    public int Bands { get; private set; }

    public GRBackendTexture? Make(int width, int height)
    {
        GRBackendTexture? texture = textures.Make(width, height);
        if (texture is not null)
        {
            made.Add(texture.GetGlTextureInfo().Id);
        }

        return texture;
    }

    public int Left() => made.Count(name => isTexture(name) != 0);

    public void Write(GRBackendTexture texture, SKPixmap pixels, int row, int rows)
    {
        Bands++;
        textures.Write(texture, pixels, row, rows);
    }

    public void WriteAt(GRBackendTexture texture, SKPixmap pixels, int x, int y) => textures.WriteAt(texture, pixels, x, y);

    public void Delete(GRBackendTexture texture) => textures.Delete(texture);
}
