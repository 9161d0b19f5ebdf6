using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// On the window's card, gathers a picture from a full page onto the page being filled, and copies another there, then draws each
/// unscaled, on whole pixels and a hair off them, as a picture of its own and from its places on the pages, and tells for each case
/// how many pixels differ from its own.
/// </summary>
static class CardPages
{
    const int Wide = 41, High = 71, Side = 128;

    /// <summary>First on pages written to, as the game keeps them where the card's calls are to be had, then on pages drawn on.</summary>
    static ICardTextures?[] Ways(GlWindow window) => [window.Textures, null];

    public static int Compare(GlWindow window)
    {
        foreach (var textures in Ways(window))
        {
            Compare(window, textures);
        }

        return 0;
    }

    public static int CompareInPlace(GlWindow window)
    {
        foreach (var textures in Ways(window))
        {
            CompareInPlace(window, textures);
        }

        return 0;
    }

    static void Compare(GlWindow window, ICardTextures? textures)
    {
        Rasters.WorkAhead(1, window.Card, textures);
        var atlas = new Atlas();
        using var first = Noise(seed: 1);
        using var second = Noise(seed: 2);
        var gathered = new Raster();
        var shared = new Raster();
        atlas.Store(gathered, Noise(seed: 1));
        SKRect before = gathered.Source;
        var firstPage = gathered.Page!;

        // Filled until a second page is begun, with a spare so that it is made at once.
        atlas.MakeSpare(window.Card);
        while (atlas.Pages < 2)
        {
            using var filler = new SKBitmap(250, 250);
            filler.Erase(SKColors.Teal);
            atlas.Store(new Raster(), SKImage.FromBitmap(filler));
        }

        byte[][] beforeGathering = [.. Hairs.Select(hair => Paint(window, firstPage.Image, before, hair))];
        atlas.Gather(gathered);
        atlas.Share(shared, second);
        Console.WriteLine($"gathered {atlas.IsFilling(gathered.Page) && gathered.Page != firstPage} shared {atlas.IsFilling(shared.Page)}");
        for (int i = 0; i < Hairs.Length; i++)
        {
            int moved = Differing(Paint(window, first, SKRect.Create(Wide, High), Hairs[i]), Paint(window, gathered.Page!.Image, gathered.Source, Hairs[i]));
            int copied = Differing(Paint(window, second, SKRect.Create(Wide, High), Hairs[i]), Paint(window, shared.Page!.Image, shared.Source, Hairs[i]));
            int stayed = Differing(Paint(window, first, SKRect.Create(Wide, High), Hairs[i]), beforeGathering[i]);
            Console.WriteLine($"{Hairs[i]}: {stayed} {moved} {copied}");
        }

        atlas.DropAll();
        Rasters.LeaveCard();
    }

    /// <summary>
    /// Gathers a picture from a full page to the same place on the page being filled, then draws it scaled and turned, as a map
    /// button's face and stars are, from there and from where it stood, and tells how many pixels differ for each way of drawing.
    /// </summary>
    static void CompareInPlace(GlWindow window, ICardTextures? textures)
    {
        Rasters.WorkAhead(1, window.Card, textures);
        var atlas = new Atlas();
        atlas.MakeSpare(window.Card);

        // Below two rows of others, so that the page begun next, with one of them, leaves its place and what is around it free.
        for (int i = 0; i < 8; i++)
        {
            atlas.Store(new Raster(), Filler(250));
        }

        var turned = new Raster();
        atlas.Store(turned, Noise(seed: 3));
        var firstPage = turned.Page!;
        while (atlas.Pages < 2)
        {
            atlas.Store(new Raster(), Filler(250));
        }

        byte[][] before = [.. Turns.Select(turn => Paint(window, firstPage.Image, turned.Source, 0, turn))];
        SKRect place = turned.Source;
        atlas.Gather(turned, inPlace: true);
        Console.WriteLine($"gathered {atlas.IsFilling(turned.Page) && turned.Page != firstPage} in place {turned.Source == place}");

        // What the page takes after goes around it.
        for (int i = 0; i < 200; i++)
        {
            atlas.Store(new Raster(), Filler(60));
        }

        for (int i = 0; i < Turns.Length; i++)
        {
            Console.WriteLine($"{Turns[i]}: {Differing(before[i], Paint(window, turned.Page!.Image, turned.Source, 0, Turns[i]))}");
        }

        atlas.DropAll();
        Rasters.LeaveCard();
    }

    /// <summary>
    /// Stores the same pictures on a page whose texture they are written to and on one they are drawn on, each with its margin, among
    /// them rows longer than their pixels and a picture in the other byte order, which is drawn; tells whether the first page is
    /// written to, how many of the pages' pixels differ, and how many textures are left once both have gone.
    /// </summary>
    public static int CompareWritten(GlWindow window)
    {
        var textures = new CountedTextures(window.Textures!);
        var pages = new List<byte[]>();
        var written = new List<bool>();
        foreach (ICardTextures? each in new ICardTextures?[] { textures, null })
        {
            Rasters.WorkAhead(1, window.Card, each);
            var atlas = new Atlas();
            var raster = new Raster();
            atlas.Store(raster, Noise(seed: 4));
            atlas.Store(new Raster(), Noise(seed: 5, wide: 3, high: 1));
            using (var narrow = Noise(seed: 6, wide: 17, high: 9))
            {
                atlas.Store(new Raster(), CardLargeImages.Spaced(narrow, spare: 12));
            }

            atlas.Store(new Raster(), Reordered(Noise(seed: 7)));
            atlas.Store(new Raster(), Filler(256));
            written.Add(raster.Page!.IsWritten);
            pages.Add(Read(raster.Page.Image));
            atlas.DropAll();
            Rasters.LeaveCard();
        }

        window.Card.Flush(submit: true, synchronous: true);
        Console.WriteLine($"written {written[0]} {written[1]}: {Differing(pages[0], pages[1])}, textures left {textures.Left()}");
        return 0;
    }

    static byte[] Read(SKImage page)
    {
        var info = new SKImageInfo(AtlasPage.Side, AtlasPage.Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* at = bytes)
            {
                page.ReadPixels(info, (nint)at, info.RowBytes, 0, 0);
            }
        }

        return bytes;
    }

    static SKImage Reordered(SKImage picture)
    {
        using (picture)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            picture.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return SKImage.FromBitmap(bitmap);
        }
    }

    /// <summary>Degrees turned and scale, as the stars and a pulsing face are drawn, shrunk further, and scaled alone.</summary>
    public static readonly (float Degrees, float Scale)[] Turns = [(18, 1), (-18, 0.8f), (30, 0.5f), (0, 1.13f), (7, 1.6f)];

    static SKImage Filler(int side)
    {
        using var filler = new SKBitmap(side, side);
        filler.Erase(SKColors.Teal);
        return SKImage.FromBitmap(filler);
    }

    /// <summary>Off whole pixels by these, as far as a place snapped to a pixel may be after the painter's matrices.</summary>
    public static readonly float[] Hairs = [0, 3e-4f, -7e-4f];

    /// <summary>Random premultiplied pixels of every alpha, as the edges of words and sprites have.</summary>
    static SKImage Noise(int seed, int wide = Wide, int high = High)
    {
        var random = new Random(seed);
        using var bitmap = new SKBitmap(new SKImageInfo(wide, high, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (int y = 0; y < high; y++)
        {
            for (int x = 0; x < wide; x++)
            {
                int alpha = random.Next(256);
                byte Up() => (byte)random.Next(alpha + 1);
                bitmap.SetPixel(x, y, new SKColor(Up(), Up(), Up(), (byte)alpha));
            }
        }

        return SKImage.FromBitmap(bitmap);
    }

    static byte[] Paint(GlWindow window, SKImage image, SKRect source, float hair, (float Degrees, float Scale) turn = default)
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Card, budgeted: false, info);
        surface.Canvas.Clear(new SKColor(0x30, 0x60, 0x90));
        using var paint = new SKPaint { IsAntialias = turn.Degrees != 0 };
        if (turn != default)
        {
            surface.Canvas.Translate(Side / 2f, Side / 2f);
            surface.Canvas.RotateDegrees(turn.Degrees);
            surface.Canvas.Scale(turn.Scale);
            surface.Canvas.Translate(-Side / 2f, -Side / 2f);
        }

        surface.Canvas.DrawImage(image, source, SKRect.Create(20 + hair, 30 + hair, Wide, High), new SKSamplingOptions(SKFilterMode.Linear), paint);
        surface.Flush();
        var bytes = new byte[Side * Side * 4];
        unsafe
        {
            fixed (byte* at = bytes)
            {
                surface.ReadPixels(info, (nint)at, Side * 4, 0, 0);
            }
        }

        return bytes;
    }

    static int Differing(byte[] one, byte[] other) =>
        Enumerable.Range(0, one.Length / 4).Count(pixel => !one.AsSpan(pixel * 4, 4).SequenceEqual(other.AsSpan(pixel * 4, 4)));
}
