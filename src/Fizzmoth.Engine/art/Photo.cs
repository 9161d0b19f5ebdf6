using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>A sprite made of pixels, one to a unit.</summary>
public sealed class Photo : Sprite
{
    const int LargestSide = 8192;

    /// <summary>Frames that a photo's copy on the card outlasts the last frame that drew it.</summary>
    const int FramesKeptOnCard = Time.StepsPerSecond;

    /// <summary>The photos that have a copy on the card.</summary>
    static readonly List<Photo> onCard = [];

    /// <summary>Turns the copies on the card off, or on again, for a test that compares a frame drawn either way.</summary>
    internal static bool KeepsOnCard { get; set; } = true;

    /// <summary>How many photos have a copy on the card now.</summary>
    internal static int OnCardNow => onCard.Count;

    SKImage? copyOnCard;
    long drawnInFrame;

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
        if (bitmap is null)
        {
            return null;
        }

        // A bitmap that can still change is copied into the image made of it: one that cannot lends it its pixels, so that a
        // decode never holds them twice.
        bitmap.SetImmutable();
        return new Photo(SKImage.FromBitmap(bitmap));
    }

    /// <summary>The size that the bytes claim, known before decoding, where they are a PNG or a JPEG of a size that decodes.</summary>
    public static (int Width, int Height)? ClaimedSize(byte[] encoded) =>
        PictureHeader.SizeOf(encoded) is { } size && Math.Max(size.Width, size.Height) <= LargestSide ? size : null;

    /// <summary>
    /// Whether the bytes are a PNG or a JPEG of at most that many bytes whose header claims at most that many pixels a side, known
    /// before decoding: for pictures from elsewhere, which may be made to cost the memory of a far larger one than they are needed for.
    /// </summary>
    public static bool Fits(byte[] encoded, int largestSide, int largestBytes) =>
        encoded.Length <= largestBytes && PictureHeader.SizeOf(encoded) is { } size && Math.Max(size.Width, size.Height) <= largestSide;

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

    internal override Picture? PictureFor(float pixelsPerUnit, Painter painter) =>
        new Picture(painter.IsOnCard && KeepsOnCard ? OnCard() : Pixels, SKRect.Create(Width, Height));

    /// <summary>
    /// Gives back the copies on the card that no frame drew for a while, or all of them. On the main thread, where the card is
    /// current.
    /// </summary>
    internal static void LetGoFromCard(bool all = false)
    {
        for (int i = onCard.Count - 1; i >= 0; i--)
        {
            Photo photo = onCard[i];
            if (all || Rasters.Frame - photo.drawnInFrame > FramesKeptOnCard)
            {
                photo.copyOnCard!.Dispose();
                photo.copyOnCard = null;
                onCard.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// A photo larger than the atlas takes is sent to the card once while frames draw it, held apart from what the card keeps of its
    /// own accord, as a large picture is. Left to the card, it went up anew in every frame that showed it: the card's budget, full of
    /// what it keeps itself, let it go after each frame, and a promoted app's picture on the map cost every frame a texture of 2 MB
    /// made, written and freed.
    /// </summary>
    SKImage OnCard()
    {
        if (copyOnCard is null)
        {
            // Pixels on the card already are drawn as they are: a copy made of them is the very image the photo holds, and letting
            // the copy go would let the photo's pixels go.
            if (Pixels.IsTextureBacked || Math.Max(Width, Height) <= Rasters.LargestOnAtlas || Rasters.Card is not { } card ||
                Pixels.ToTextureImage(card, mipmapped: false, budgeted: false) is not { } copy)
            {
                return Pixels;
            }

            copyOnCard = copy;
            onCard.Add(this);
        }

        drawnInFrame = Rasters.Frame;
        return copyOnCard;
    }
}
