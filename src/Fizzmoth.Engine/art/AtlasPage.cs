using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// One texture shared by many small rasters, which stand in rows like books on shelves. With a graphics card the page lives on it,
/// and each raster is sent over once, as it is added; without one the page is plain pixels.
/// </summary>
internal sealed class AtlasPage
{
    public const int Side = 1024;

    public const long Bytes = 4L * Side * Side;

    const int Margin = 1;

    static readonly SKImageInfo Shape = new(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);

    readonly SKBitmap? pixels;
    SKSurface? onCard;
    readonly List<(int Top, int Height, int Used)> shelves = [];
    SKImage? image;

    /// <param name="blank">A cleared texture of the card's to use: from <see cref="Blank"/>, or a page's that went.</param>
    public AtlasPage(GRContext? card, SKSurface? blank = null)
    {
        onCard = card is null ? null : blank ?? Blank(card);
        if (onCard is null)
        {
            pixels = new SKBitmap(Shape);
        }
    }

    /// <summary>
    /// An empty page's texture on the card. Making one holds up the frame that shows it by a few milliseconds with a software
    /// OpenGL, which takes the time to set out its memory.
    /// </summary>
    public static SKSurface? Blank(GRContext card)
    {
        var blank = SKSurface.Create(card, budgeted: false, Shape);
        blank?.Canvas.Clear(SKColors.Transparent);
        return blank;
    }

    public bool IsDropped { get; private set; }

    /// <summary>The last frame that drew from the page.</summary>
    public long LastFrame { get; set; }

    /// <summary>
    /// The page as it stands, not a copy. On a card it is the texture itself; plain pixels make the card fetch them again after
    /// each addition, as the view is new.
    /// </summary>
    public SKImage Image => image ??= onCard?.Snapshot() ?? SKImage.FromPixels(pixels!.Info, pixels.GetPixels());

    /// <summary>Where the picture was put, or none if the page is too full.</summary>
    public SKRect? Add(SKImage picture)
    {
        if (Reserve(picture.Width + 2 * Margin, picture.Height + 2 * Margin) is not { } cell)
        {
            return null;
        }

        // Let go of the view first, so that the page is drawn on in place rather than copied.
        image?.Dispose();
        image = null;

        // The margin repeats the edge, so that smooth sampling never reaches a neighbour and tiles meet without a seam.
        using SKShader edgeRepeated = picture.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(cell.Left + Margin, cell.Top + Margin));
        using var paint = new SKPaint { Shader = edgeRepeated, BlendMode = SKBlendMode.Src };
        if (onCard is not null)
        {
            onCard.Canvas.DrawRect(cell, paint);
        }
        else
        {
            using var canvas = new SKCanvas(pixels);
            canvas.DrawRect(cell, paint);
        }

        return SKRect.Inflate(cell, -Margin, -Margin);
    }

    /// <summary>The rasters put on it. One that has since gone elsewhere, or been dropped, no longer names the page as its own.</summary>
    public List<Raster> Held { get; } = [];

    /// <summary>Copies a raster, with the margin around it, from another page; where it was put, or none if the page is too full.</summary>
    public SKRect? Move(AtlasPage from, SKRect source)
    {
        SKRect withMargin = SKRect.Inflate(source, Margin, Margin);
        if (Reserve((int)withMargin.Width, (int)withMargin.Height) is not { } cell)
        {
            return null;
        }

        image?.Dispose();
        image = null;
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        if (onCard is not null)
        {
            onCard.Canvas.DrawImage(from.Image, withMargin, cell, SKSamplingOptions.Default, paint);
        }
        else
        {
            using var canvas = new SKCanvas(pixels);
            canvas.DrawImage(from.Image, withMargin, cell, SKSamplingOptions.Default, paint);
        }

        return SKRect.Inflate(cell, -Margin, -Margin);
    }

    public void Drop() => Recycle()?.Dispose();

    /// <summary>Drops the page, but gives its texture on the card, if it has one, for another page to use.</summary>
    public SKSurface? Recycle()
    {
        IsDropped = true;
        image?.Dispose();
        image = null;
        pixels?.Dispose();
        SKSurface? texture = onCard;
        onCard = null;
        return texture;
    }

    SKRect? Reserve(int width, int height)
    {
        int index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height <= height * 1.4f + 4 && shelf.Used + width <= Side);
        if (index < 0)
        {
            int top = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
            if (top + height > Side)
            {
                return null;
            }

            index = shelves.Count;
            shelves.Add((top, height, 0));
        }

        var found = shelves[index];
        shelves[index] = found with { Used = found.Used + width };
        return SKRect.Create(found.Used, found.Top, width, height);
    }
}
