using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>A sprite made of pixels, one to a unit.</summary>
public sealed class Photo : Sprite
{
    const int LargestSide = 8192;

    public Photo(SKImage pixels)
    {
        Pixels = pixels;
        Size = new Vector2(pixels.Width, pixels.Height);
    }

    public SKImage Pixels { get; }

    public int Width => Pixels.Width;

    public int Height => Pixels.Height;

    /// <summary>None if the bytes are no picture, or claim to be an absurdly large one.</summary>
    public static Photo? Decode(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LargestSide)
        {
            return null;
        }

        using SKBitmap? bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : new Photo(SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// <see cref="Decode"/> on a worker where the host draws ahead of need, as with a window, so that no frame waits for it; at once
    /// without one, so that a game with no window runs the same, step for step. A picture that fails to decode comes as none.
    /// </summary>
    public static Task<Photo?> DecodeAhead(byte[] encoded) => Rasters.WorksAhead ? Task.Run(() => DecodeReported(encoded)) : Task.FromResult(Decode(encoded));

    static Photo? DecodeReported(byte[] encoded)
    {
        try
        {
            return Decode(encoded);
        }
        catch (Exception failure)
        {
            Log.Report(failure);
            return null;
        }
    }

    public static Photo OfScreen(int? height = null) => new(Renderer.Capture(height));

    public byte[] EncodePng()
    {
        using SKData png = Pixels.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    internal override Picture? PictureFor(float pixelsPerUnit, Painter painter) => new Picture(Pixels, SKRect.Create(Width, Height));
}
