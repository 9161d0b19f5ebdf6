using System.Runtime.InteropServices;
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

    // How far past a raster's edge smooth sampling reads when it is drawn turned and shrunk, its edges' smoothing reaching out half a
    // pixel of the screen: beyond its margin, into its neighbours', down to a seventh of its size.
    const int SampledAround = 4;

    static readonly SKImageInfo Shape = new(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);

    // A picture with its margin, as it is written to a page's texture: kept, as pictures come to the pages one at a time on one thread.
    static int[] withMargin = [];

    readonly SKBitmap? pixels;
    PageTexture? onCard;

    // How far down what stands on the page reaches, left to right, in steps: each starts at X, is Width wide and reaches down to Y.
    readonly List<(int X, int Y, int Width)> steps = [(0, 0, Side)];

    // Rasters copied to where they stood on another page, with what lies around them, below the steps: what comes later goes around them.
    readonly List<SKRect> pinned = [];

    // Every box written on the page, in turn, margin and all.
    readonly List<SKRect> written = [];
    SKImage? image;

    /// <param name="blank">A cleared texture of the card's to use: from <see cref="Blank"/>, or a page's that went.</param>
    public AtlasPage(GRContext? card, PageTexture? blank = null)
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
    public static PageTexture? Blank(GRContext card) => PageTexture.Make(card, Shape);

    public bool IsDropped { get; private set; }

    /// <summary>Whether pictures are written to its texture straight from their pixels, rather than drawn there.</summary>
    public bool IsWritten => onCard is { IsWritten: true };

    /// <summary>How many boxes have been written on the page: a picture of it taken now shows what those left.</summary>
    public int Writes => written.Count;

    /// <summary>
    /// Whether that part of the page, drawn over that area placed so, shows the same pixels after the writes from one count to the
    /// other as before them: nothing is written twice on a page, and a write lies clear of what smooth sampling reads around the part.
    /// Not for one drawn so shrunk that sampling reads further than a page keeps clear; nor once the page is dropped.
    /// </summary>
    public bool KeepsPixels(SKRect source, int from, int to, SKRect area, Matrix3x2 place)
    {
        if (IsDropped || source.Width <= 0 || source.Height <= 0)
        {
            return false;
        }

        float wide = MathF.Abs(area.Width) * new Vector2(place.M11, place.M12).Length() / source.Width;
        float high = MathF.Abs(area.Height) * new Vector2(place.M21, place.M22).Length() / source.Height;
        if (MathF.Min(wide, high) < 1f / (2 * SampledAround - 1))
        {
            return false;
        }

        SKRect read = SKRect.Inflate(source, SampledAround, SampledAround);
        for (int i = Math.Min(from, to); i < Math.Max(from, to); i++)
        {
            if (written[i].IntersectsWith(read))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The last frame that drew from the page.</summary>
    public long LastFrame { get; set; }

    /// <summary>
    /// The page as it stands, not a copy. On a card it is the texture itself; plain pixels make the card fetch them again after
    /// each addition, as the view is new.
    /// </summary>
    public SKImage Image => image ??= onCard?.View(Rasters.Card) ?? SKImage.FromPixels(pixels!.Info, pixels.GetPixels());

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
        written.Add(cell);

        if (onCard is { IsWritten: true } && Write(picture, cell))
        {
            return SKRect.Inflate(cell, -Margin, -Margin);
        }

        // The margin repeats the edge, so that smooth sampling never reaches a neighbour and tiles meet without a seam.
        using SKShader edgeRepeated = picture.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(cell.Left + Margin, cell.Top + Margin));
        using var paint = new SKPaint { Shader = edgeRepeated, BlendMode = SKBlendMode.Src };
        if (onCard is not null)
        {
            onCard.Canvas.DrawRect(cell, paint);
            onCard.Drawn();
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

        Copy(from, withMargin, cell);
        return SKRect.Inflate(cell, -Margin, -Margin);
    }

    /// <summary>
    /// Copies a raster, with what lies around it as far as smooth sampling reaches, from another page to the same place on this one,
    /// if that is free. Drawn from there it shows the same pixels at any scale or turn, as the card then reads the same texels of a
    /// texture of the same size.
    /// </summary>
    public bool MoveInPlace(AtlasPage from, SKRect source)
    {
        SKRect around = SKRect.Intersect(SKRect.Inflate(source, SampledAround, SampledAround), SKRect.Create(Side, Side));
        if (!IsBelowSteps(around) || pinned.Exists(pin => pin.IntersectsWith(around)))
        {
            return false;
        }

        pinned.Add(around);
        Copy(from, around, around);
        return true;
    }

    public void Drop() => Recycle()?.Dispose();

    /// <summary>Drops the page, but gives its texture on the card, if it has one, for another page to use.</summary>
    public PageTexture? Recycle()
    {
        IsDropped = true;
        image?.Dispose();
        image = null;
        pixels?.Dispose();
        PageTexture? texture = onCard;
        onCard = null;
        return texture;
    }

    void Copy(AtlasPage from, SKRect source, SKRect cell)
    {
        image?.Dispose();
        image = null;
        written.Add(cell);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        if (onCard is not null)
        {
            onCard.Canvas.DrawImage(from.Image, source, cell, SKSamplingOptions.Default, paint);
            onCard.Drawn();
        }
        else
        {
            using var canvas = new SKCanvas(pixels);
            canvas.DrawImage(from.Image, source, cell, SKSamplingOptions.Default, paint);
        }
    }

    /// <summary>
    /// Writes the picture with its margin, the edge repeated, straight to the page's texture, as drawing it there would leave it; false
    /// for a picture whose pixels are not at hand as the texture keeps them, which is drawn.
    /// </summary>
    bool Write(SKImage picture, SKRect cell)
    {
        using SKPixmap? from = picture.PeekPixels();
        if (from is not { ColorType: SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul })
        {
            return false;
        }

        int width = picture.Width, height = picture.Height;
        int wide = width + (2 * Margin), high = height + (2 * Margin);
        if (withMargin.Length < wide * high)
        {
            withMargin = new int[Math.Max(wide * high, withMargin.Length * 2)];
        }

        for (int row = 0; row < high; row++)
        {
            int start = row * wide;
            Marshal.Copy(from.GetPixels(0, Math.Clamp(row - Margin, 0, height - 1)), withMargin, start + Margin, width);
            var line = withMargin.AsSpan(start, wide);
            line[..Margin].Fill(line[Margin]);
            line[(Margin + width)..].Fill(line[Margin + width - 1]);
        }

        var pinned = GCHandle.Alloc(withMargin, GCHandleType.Pinned);
        try
        {
            using var pixels = new SKPixmap(new SKImageInfo(wide, high, SKColorType.Rgba8888, SKAlphaType.Premul), pinned.AddrOfPinnedObject(), wide * 4);
            onCard!.Write(pixels, (int)cell.Left, (int)cell.Top);
        }
        finally
        {
            pinned.Free();
        }

        return true;
    }

    /// <summary>Whether nothing put on the page by the steps reaches into the box.</summary>
    bool IsBelowSteps(SKRect box)
    {
        foreach (var (x, y, width) in steps)
        {
            if (x < box.Right && x + width > box.Left && y > box.Top)
            {
                return false;
            }
        }

        return true;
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

            y = BelowPinned(steps[i].X, y, width, height);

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

    /// <summary>The highest top from that one down at which the box meets no pinned raster.</summary>
    int BelowPinned(int x, int y, int width, int height)
    {
        for (int i = 0; i < pinned.Count; i++)
        {
            if (pinned[i].IntersectsWith(SKRect.Create(x, y, width, height)))
            {
                y = (int)pinned[i].Bottom;
                i = -1;
            }
        }

        return y;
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
