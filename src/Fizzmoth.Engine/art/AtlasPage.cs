using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// One texture shared by many small rasters, stacked from its top edge down, each where it reaches least far, so that a mix of
/// sizes leaves few gaps. With a graphics card the page lives on it, and each raster is sent over once, as it is added; without one
/// the page is plain pixels.
/// </summary>
internal sealed class AtlasPage
{
    public const int Side = 1024;

    public const long Bytes = 4L * Side * Side;

    const int Margin = 1;

    static readonly SKImageInfo Shape = new(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);

    readonly SKBitmap? pixels;
    SKSurface? onCard;

    // How far down what stands on the page reaches, left to right, in steps: each starts at X, is Width wide and reaches down to Y.
    readonly List<(int X, int Y, int Width)> steps = [(0, 0, Side)];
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

    /// <summary>Where a box fits with its bottom edge highest, the leftmost of those; none if it fits nowhere.</summary>
    SKRect? Reserve(int width, int height)
    {
        (int Step, int Top, int Bottom) best = (-1, 0, Side + 1);
        for (int i = 0; i < steps.Count && steps[i].X + width <= Side; i++)
        {
            int y = 0;
            for (int j = i, spanned = 0; spanned < width; spanned += steps[j].Width, j++)
            {
                y = Math.Max(y, steps[j].Y);
            }

            if (y + height < best.Bottom)
            {
                best = (i, y, y + height);
            }
        }

        if (best.Step < 0)
        {
            return null;
        }

        int x = steps[best.Step].X;
        Cover(best.Step, width, best.Bottom);
        return SKRect.Create(x, best.Top, width, height);
    }

    /// <summary>The steps that a box from the start of that one covers give way to one step of its width, down to its bottom.</summary>
    void Cover(int first, int width, int bottom)
    {
        int x = steps[first].X;
        int end = x + width;
        int covered = 0;
        int reach = x;
        while (reach < end)
        {
            reach = steps[first + covered].X + steps[first + covered].Width;
            covered++;
        }

        int lastY = steps[first + covered - 1].Y;
        steps.RemoveRange(first, covered);
        if (reach > end)
        {
            steps.Insert(first, (end, lastY, reach - end));
        }

        steps.Insert(first, (x, bottom, width));
        if (first + 1 < steps.Count && steps[first + 1].Y == bottom)
        {
            steps[first] = (x, bottom, width + steps[first + 1].Width);
            steps.RemoveAt(first + 1);
        }

        if (first > 0 && steps[first - 1].Y == bottom)
        {
            steps[first - 1] = (steps[first - 1].X, bottom, steps[first - 1].Width + steps[first].Width);
            steps.RemoveAt(first);
        }
    }
}
