using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// Many small sprites from a few pictures, gathered into one run per picture where the order allows: a sprite joins the last run
/// of its picture so long as it overlaps no sprite of a run after that one, and otherwise begins a run of its own at the end. Two
/// sprites whose order changes so touch no pixel in common, and every pixel is painted by the same sprites in the same order as
/// when each is drawn in turn; a swarm whose pictures lie on two pages of the atlas then costs the card a call or two, not one for
/// each change of page.
/// </summary>
internal sealed class SpriteRuns
{
    // Beyond this many sprites, one joins only the last run, as a run of one picture does: the overlaps are not looked through.
    const int MostLookedThrough = 512;

    // Wider than the pixels that smooth sampling reads at a quad's edge.
    const float Margin = 2;

    readonly List<SpriteRun> runs = [];
    readonly List<(SKRect Box, int Run)> boxes = [];
    int count;

    /// <summary>The runs gathered so far, in the order in which they are drawn.</summary>
    public int Count => count;

    /// <summary>The picture of a gathered run.</summary>
    public SKImage? ImageOf(int index) => runs[index].Image;

    /// <summary>
    /// Adds a sprite drawn from <paramref name="source"/> of the image, in a space whose y runs down, which the matrix takes to the
    /// canvas's pixels.
    /// </summary>
    /// <returns>The run it joined.</returns>
    public int Add(SKImage image, SKRect source, in PlacedSprite sprite, in SKMatrix toPixels, bool reorders = true)
    {
        SKRect box = Box(source, sprite, toPixels);
        int joined = count > 0 && runs[count - 1].Image == image ? count - 1 : -1;
        if (joined < 0 && reorders && boxes.Count < MostLookedThrough)
        {
            joined = Joinable(image, box);
        }

        if (joined < 0)
        {
            if (count == runs.Count)
            {
                runs.Add(new SpriteRun());
            }

            joined = count++;
            runs[joined].Image = image;
        }

        runs[joined].Add(source, sprite);
        boxes.Add((box, joined));
        return joined;
    }

    /// <summary>Draws the runs in their order, and empties them.</summary>
    public void Draw(SKCanvas canvas, SKSamplingOptions sampling, SKPaint paint)
    {
        for (int i = 0; i < count; i++)
        {
            runs[i].Draw(canvas, sampling, paint);
            runs[i].Image = null;
        }

        count = 0;
        boxes.Clear();
    }

    /// <summary>The last run of the picture, if the box overlaps no sprite of a later run; -1 if there is none such.</summary>
    int Joinable(SKImage image, SKRect box)
    {
        int last = count - 1;
        while (last >= 0 && runs[last].Image != image)
        {
            last--;
        }

        if (last < 0)
        {
            return -1;
        }

        foreach (var (other, run) in boxes)
        {
            if (run > last && other.IntersectsWith(box))
            {
                return -1;
            }
        }

        return last;
    }

    /// <summary>Where on the canvas the sprite can paint: the box around its turned quad, a little wider.</summary>
    static SKRect Box(SKRect source, in PlacedSprite sprite, in SKMatrix toPixels)
    {
        // Half the quad along its width and along its height, turned as the run turns it, and then by the matrix.
        float halfWide = sprite.Width / 2, halfHigh = sprite.Width * source.Height / source.Width / 2;
        var (sin, cos) = MathF.SinCos(sprite.Degrees * Maths.DegreesToRadians);
        SKPoint across = toPixels.MapVector(cos * halfWide, -sin * halfWide), up = toPixels.MapVector(sin * halfHigh, cos * halfHigh);
        float reachX = MathF.Abs(across.X) + MathF.Abs(up.X) + Margin, reachY = MathF.Abs(across.Y) + MathF.Abs(up.Y) + Margin;
        SKPoint centre = toPixels.MapPoint(sprite.Centre.X, -sprite.Centre.Y);
        return new SKRect(centre.X - reachX, centre.Y - reachY, centre.X + reachX, centre.Y + reachY);
    }
}
