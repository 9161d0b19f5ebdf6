using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>The card's textures, keeping a copy of every byte written to each, where it was written, as the card was given it.</summary>
sealed class RecordingTextures(ICardTextures textures) : ICardTextures
{
    readonly Dictionary<uint, (int Width, byte[] Bytes)> written = [];

    /// <summary>What was written to the texture last made, row after row; zeros where nothing was.</summary>
    public byte[] Last { get; private set; } = [];

    public GRBackendTexture? Make(int width, int height)
    {
        GRBackendTexture? texture = textures.Make(width, height);
        if (texture is not null)
        {
            Last = new byte[4 * width * height];
            written[texture.GetGlTextureInfo().Id] = (width, Last);
        }

        return texture;
    }

    public void Write(GRBackendTexture texture, SKPixmap pixels, int row, int rows)
    {
        Record(texture, pixels, row, rows, 0, row);
        textures.Write(texture, pixels, row, rows);
    }

    public void WriteAt(GRBackendTexture texture, SKPixmap pixels, int x, int y)
    {
        Record(texture, pixels, 0, pixels.Height, x, y);
        textures.WriteAt(texture, pixels, x, y);
    }

    public void Delete(GRBackendTexture texture) => textures.Delete(texture);

    void Record(GRBackendTexture texture, SKPixmap pixels, int row, int rows, int x, int y)
    {
        var (width, bytes) = written[texture.GetGlTextureInfo().Id];
        ReadOnlySpan<byte> from = pixels.GetPixelSpan();
        for (int i = 0; i < rows; i++)
        {
            from.Slice((row + i) * pixels.RowBytes, 4 * pixels.Width).CopyTo(bytes.AsSpan((4 * (((y + i) * width) + x))..));
        }
    }
}
