/*
 * Draws one fixed set of 300 sprites twice under each space, each time on a fresh surface on the
 * card, and compares the bytes read back. Compare makes the pages and sprites once and hands Drawn
 * a callback for each way of drawing. Drawn prepares the canvas, runs the callback once and
 * returns the pixels, so the counts that the callbacks raise are complete when the line is put
 * together.
 */
using Fizzmoth.Testing;
using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// On the window's card, a swarm of see-through, turned and tinted sprites from three pictures on two pages, drawn one at a time and
/// gathered in runs per picture, under a plain, a scaled and turned, a shrunk and a stretched space, the last in a clip and a
/// see-through layer: tells for each how many calls the runs took for how many changes of page, and how many pixels differ.
/// </summary>
static class CardSpriteRuns
{
    /// <summary>
    /// Returns 0 however much differs: the result is the printed line.
    /// </summary>
    public static int Compare(GlWindow window)
    {
        // Pictures 0 and 2 lie on the same page, so going from one to the other is no change of
        // page.
        GRContext card = window.Card;
        using SKImage first = OnCard(card, TestPictures.Page(SKColors.Gold.WithAlpha(160), SKColors.Teal.WithAlpha(200)));
        using SKImage second = OnCard(card, TestPictures.Page(SKColors.Crimson.WithAlpha(140), SKColors.Crimson));
        (SKImage Page, SKRect Source)[] pictures = [(first, SKRect.Create(1, 1, 14, 14)), (second, SKRect.Create(17, 1, 14, 10)), (first, SKRect.Create(17, 1, 14, 10))];
        // The fixed seed gives the same swarm on every run, so that the counts can be compared
        // between runs.
        var random = new Random(59);
        var sprites = new List<(int Picture, PlacedSprite Sprite)>();
        for (int i = 0; i < 300; i++)
        {
            var colour = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.3f + (random.NextSingle() * 0.7f));
            var centre = new Vector2(random.NextSingle() * 240, -random.NextSingle() * 240);
            sprites.Add((random.Next(3), new PlacedSprite(null!, centre, random.NextSingle() * 360, 2 + (random.NextSingle() * 16), colour)));
        }

        var told = new List<string>();
        (string Name, float X, float Y, float Degrees, bool Layered)[] spaces =
            [("plain", 1, 1, 0, false), ("turned", 2.5f, 2.5f, 30, false), ("shrunk", 0.4f, 0.4f, -75, false), ("stretched", 1.7f, 0.6f, 20, true)];
        foreach (var (name, x, y, degrees, layered) in spaces)
        {
            // The last matrix joined acts first: a point is moved by -120, scaled, turned and
            // moved back. The middle, (120, 120), thus lands at (120.3, 119.6) in every space, off
            // the whole pixels.
            SKMatrix space = SKMatrix.CreateTranslation(120.3f, 119.6f).PreConcat(SKMatrix.CreateRotationDegrees(degrees))
                .PreConcat(SKMatrix.CreateScale(x, y)).PreConcat(SKMatrix.CreateTranslation(-120, -120));
            int changes = 0, calls = 0;
            byte[] inTurn = Drawn(card, space, layered, canvas =>
            {
                var one = new SpriteRun();
                foreach (var (picture, sprite) in sprites)
                {
                    // Compared before the new page is set, and by reference.
                    changes += one.Image == pictures[picture].Page ? 0 : 1;
                    one.Image = pictures[picture].Page;
                    one.Add(pictures[picture].Source, sprite);
                    one.Draw(canvas, Smooth, Paint);
                }
            });
            byte[] gathered = Drawn(card, space, layered, canvas =>
            {
                var runs = new SpriteRuns();
                foreach (var (picture, sprite) in sprites)
                {
                    // The matrix is the space that Drawn has set before it calls this.
                    runs.Add(pictures[picture].Page, pictures[picture].Source, sprite, canvas.TotalMatrix);
                }

                calls = runs.Count;
                runs.Draw(canvas, Smooth, Paint);
            });
            // The half is rounded down: of 7 changes it is 3, so 2 calls are told as fewer and 3
            // with their numbers.
            string fewer = calls < changes / 2 ? "fewer calls" : $"{calls} calls for {changes} changes";
            told.Add($"{name}: {fewer}, pixels differing {inTurn.Where((b, i) => b != gathered[i]).Count()}");
        }

        Console.WriteLine(string.Join("; ", told));
        return 0;
    }

    /// <summary>
    /// Both ways share this sampling and paint, so that neither can account for a difference.
    /// </summary>
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKPaint Paint = new();

    static byte[] Drawn(GRContext card, SKMatrix space, bool layered, Action<SKCanvas> draw)
    {
        var shape = new SKImageInfo(240, 240, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(card, budgeted: false, shape);
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Navy);
        if (layered)
        {
            // Clip and layer come before the matrix, so the clip's bounds are in the surface's own
            // pixels, neither turned nor stretched.
            canvas.ClipRect(SKRect.Create(30.5f, 20.25f, 170, 190), antialias: true);
            using var see = new SKPaint { Color = SKColors.White.WithAlpha(180) };
            canvas.SaveLayer(see);
        }

        canvas.SetMatrix(space);
        draw(canvas);
        // Merges the layer, if there is one, into the surface; without this its sprites would be
        // missing from the pixels read.
        canvas.RestoreToCount(1);
        var pixels = new byte[shape.BytesSize];
        unsafe
        {
            fixed (byte* at = pixels)
            {
                surface.ReadPixels(shape, (nint)at, shape.RowBytes, 0, 0);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Takes over the image given and disposes it once it is copied to the card; the caller
    /// disposes the copy.
    /// </summary>
    static SKImage OnCard(GRContext card, SKImage image)
    {
        using (image)
        {
            return image.ToTextureImage(card);
        }
    }
}
