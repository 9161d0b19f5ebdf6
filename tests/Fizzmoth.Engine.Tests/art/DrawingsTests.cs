/*
 * Checks the store of recorded drawings against the SVG art it is made from: that the shipped
 * store is up to date, that stale, missing or damaged entries give way to the SVG or to nothing,
 * and that a recording draws the same pixels. Tests that need their own art point Content.Root at
 * a temporary folder and write a store there through Store. The root, the log output and the
 * loaded store are shared by the whole process, so Dispose puts back the first two and forgets the
 * third.
 */
using SkiaSharp;
using Svg.Skia;

namespace Fizzmoth.Engine.Tests;

public sealed class DrawingsTests : IDisposable
{
    const string Red = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="20" data-pivot="5 5"><rect width="10" height="20" fill="#c33"/></svg>""";
    const string Blue = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="20" data-pivot="5 5"><rect width="10" height="20" fill="#33c"/></svg>""";

    /// <summary>
    /// The fields are set before the constructor's body runs, so they hold the root and the log
    /// output as they were before the test.
    /// </summary>
    readonly string shippedContent = Content.Root;
    readonly string content = Directory.CreateTempSubdirectory("fizzmoth-drawings-").FullName;
    readonly List<string> logged = [];
    readonly Action<string> shippedLog = Log.Output;

    public DrawingsTests()
    {
        Directory.CreateDirectory(Path.Join(content, "art"));
        Log.Output = logged.Add;
    }

    public void Dispose()
    {
        Log.Output = shippedLog;
        Content.Root = shippedContent;
        // The loaded store may come from the temporary folder, so it is forgotten once the root is
        // back.
        Drawings.Forget();
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void The_stored_drawings_hold_all_the_art_as_it_reads_now_and_read_back_as_its_svg_draws()
    {
        // Stale paths are gathered rather than failed on at once, so that the message names them
        // all.
        List<string> stale = [];
        foreach (string path in Content.List("art", "*.svg"))
        {
            string svg = Content.ReadText(path);
            // Find compares the stored entry with the SVG text it is given, and returns null if
            // the art has changed or is not stored.
            if (Drawings.Find(path, svg) is not { } stored)
            {
                stale.Add(path);
                continue;
            }

            Assert.Equal(SvgArt.Outline(svg), stored.Outline);
            Assert.Equal(SvgArt.Record(svg), stored.Drawing());
            if (Drawings.FigureOf(path, svg) is { } figure)
            {
                Assert.Equal(figure.Box, stored.Figure!.Box);
                Assert.Equal(figure.Parts.Select(Described), stored.Figure.Parts.Select(Described));
            }
            else
            {
                Assert.Null(stored.Figure);
            }
        }

        Assert.True(stale.Count == 0, $"Changed since {Drawings.FileName} was made (./tool drawings makes it anew): {string.Join(", ", stale)}");
        using var made = new MemoryStream();
        Art.StoreDrawings(made);
        // Comparing whole files also catches what the loop cannot see, such as an entry for art
        // that is gone.
        Assert.True(made.ToArray().AsSpan().SequenceEqual(File.ReadAllBytes(Content.PathOf(Drawings.FileName))), "./tool drawings would write otherwise");

        // The drawing goes in as hex, so that two parts compare by their bytes and not by which
        // array holds them.
        static string Described(FigurePart part) => $"{part.Name} {part.Bone} {part.ShownAtRest} {part.Box} {Convert.ToHexString(part.Drawing())}";
    }

    [Fact]
    public void Art_whose_file_changed_since_or_that_is_not_stored_is_drawn_from_its_svg()
    {
        Content.Root = content;
        // The store holds both as red. The file of one then turns blue and a third is never
        // stored, so the colour drawn tells whether the store or the SVG was used.
        Store(("art/kept.svg", Red), ("art/changed.svg", Red));
        File.WriteAllText(Path.Join(content, "art/changed.svg"), Blue);
        File.WriteAllText(Path.Join(content, "art/new.svg"), Blue);
        File.WriteAllText(Path.Join(content, "art/kept.svg"), Red);
        var kept = VectorSprite.Open("kept", "art/kept.svg");

        // Once opened, the kept sprite draws the stored drawing: the file is not read again.
        File.WriteAllText(Path.Join(content, "art/kept.svg"), Blue);
        Assert.Equal([Red33, Blue33c, Blue33c], [Colour(kept), Colour(Open("changed")), Colour(Open("new"))]);
        // The pivot 5 5 is measured from the top left of a 10 by 20 drawing, and the sprite's from
        // the bottom left: 5 / 10 = 0.5 and 1 - 5 / 20 = 0.75.
        Assert.Equal(new Vector2(0.5f, 0.75f), kept.Pivot);
        Assert.Empty(logged);
    }

    // A faded oval under a shifted view box, which the library draws as an oval path: stored whole, such a path comes back
    // rebuilt from its bounds, a hair off, and moves edge pixels at some sizes.
    const string FadedOval = """<svg xmlns="http://www.w3.org/2000/svg" width="110" height="220" viewBox="0 0 110 220"><g transform="translate(55 190)"><ellipse cx="6" cy="2" rx="22" ry="6.6" fill="#2B1B4D" opacity="0.2"/></g></svg>""";

    [Fact]
    public void A_stored_drawing_draws_every_pixel_as_its_svg_does_at_every_size()
    {
        using var drawn = new SKSvg().FromSvg(FadedOval)!;
        using var stored = SKPicture.Deserialize(SvgArt.Record(FadedOval))!;
        // Edge pixels may shift at one size and not at another, so several are compared.
        foreach (int scale in (int[])[1, 2, 3, 5])
        {
            Assert.True(Pixels(drawn, scale).SequenceEqual(Pixels(stored, scale)), $"The stored drawing differs at {scale} times its size.");
        }

        static byte[] Pixels(SKPicture picture, int scale)
        {
            using var pixels = new SKBitmap(new SKImageInfo((int)picture.CullRect.Width * scale, (int)picture.CullRect.Height * scale, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(pixels))
            {
                canvas.Scale(scale);
                canvas.DrawPicture(picture);
            }

            return pixels.Bytes;
        }
    }

    [Theory]
    [InlineData("missing"), InlineData("made otherwise"), InlineData("cut short"), InlineData("not a store")]
    public void Without_a_store_that_can_be_read_all_the_art_is_drawn_from_its_svg(string store)
    {
        Content.Root = content;
        // The file differs from what is stored, so blue shows that the drawing came from the SVG.
        Store(("art/changed.svg", Red));
        File.WriteAllText(Path.Join(content, "art/changed.svg"), Blue);
        string file = Path.Join(content, Drawings.FileName);
        byte[] stored = File.ReadAllBytes(file);
        switch (store)
        {
            case "missing":
                File.Delete(file);
                break;
            case "made otherwise":
                // The first letter of the libraries' names, after the heading and the length of the names.
                stored[21]++;
                File.WriteAllBytes(file, stored);
                break;
            case "cut short":
                // Losing even the last byte must make the store unreadable.
                File.WriteAllBytes(file, stored[..^1]);
                break;
            case "not a store":
                File.WriteAllText(file, Red);
                break;
        }

        // Makes the next opening read the store as it has just been altered.
        Drawings.Forget();
        Assert.Equal(Blue33c, Colour(Open("changed")));
        // A missing store is an ordinary case and logs nothing; one that is there but cannot be
        // used is logged once.
        Assert.Equal(store == "missing" ? 0 : 1, logged.Count);
    }

    [Theory]
    [InlineData("not a drawing"), InlineData("cut short")]
    public void A_stored_drawing_that_cannot_be_read_draws_nothing_and_is_read_only_once(string fault)
    {
        byte[] recorded = SvgArt.Record(Red);
        // The damaged bytes are either the first half of a real recording or a run of one value as
        // long as a whole one.
        byte[] stored = fault == "cut short" ? recorded[..(recorded.Length / 2)] : [.. Enumerable.Repeat((byte)0x5a, recorded.Length)];
        int reads = 0;
        var sprite = VectorSprite.FromDrawing("unreadable", new Vector2(10, 20), () =>
        {
            // Counts the calls for the bytes; Interlocked keeps the count right whichever thread
            // makes them.
            Interlocked.Increment(ref reads);
            return stored;
        });

        // The first size comes back at the end, so neither a new size nor a repeated one may read
        // the bytes again.
        foreach (int scale in (int[])[1, 2, 1])
        {
            using var image = sprite.Rasterize(10 * scale, 20 * scale);
            using var pixels = SKBitmap.FromImage(image);
            Assert.All(pixels.Pixels, pixel => Assert.Equal(SKColor.Empty, pixel));
        }

        Assert.Equal(1, reads);
    }

    [Fact]
    public void Threads_drawing_one_sprite_at_once_each_draw_all_of_it()
    {
        var sprite = VectorSprite.FromDrawing("shared", new Vector2(110, 220), () => SvgArt.Record(FadedOval));
        // Drawn before the threads start, this is what each of their 80 images must equal.
        byte[] alone = Pixels(sprite.Rasterize(220, 440));
        using var start = new Barrier(4);
        var drawn = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            // Holds each task until all four have arrived, so that their drawing overlaps.
            start.SignalAndWait();
            return Enumerable.Range(0, 20).Select(_ => Pixels(sprite.Rasterize(220, 440))).ToArray();
        })).ToArray();
        Assert.All(drawn.SelectMany(thread => thread.Result), pixels => Assert.Equal(alone, pixels));

        static byte[] Pixels(SKImage image)
        {
            // Takes over the image and disposes it, so callers can pass a fresh one straight in.
            using (image)
            using (var pixels = SKBitmap.FromImage(image))
            {
                return pixels.Bytes;
            }
        }
    }

    static readonly SKColor Red33 = new(0xcc, 0x33, 0x33);
    static readonly SKColor Blue33c = new(0x33, 0x33, 0xcc);

    static VectorSprite Open(string name) => VectorSprite.Open(name, $"art/{name}.svg");

    static SKColor Colour(VectorSprite sprite)
    {
        // The middle pixel of a small image is read, away from the edges, where smoothing could
        // blend the colour.
        using var image = sprite.Rasterize(4, 8);
        using var pixels = SKBitmap.FromImage(image);
        return pixels.GetPixel(2, 4);
    }

    void Store(params (string Path, string Svg)[] files)
    {
        // The file has to be closed before the store is forgotten, so that the next reading finds
        // it whole.
        using (var output = File.Create(Path.Join(content, Drawings.FileName)))
        {
            Drawings.Write(output, files);
        }

        Drawings.Forget();
    }
}
