using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>A sprite's rasters, one for each level of sharpness in use. Levels lie a factor of √2 apart, counted from the window's scale.</summary>
internal sealed class RasterSet(VectorSprite sprite)
{
    const int Levels = 16;
    const int OwnSize = 9;
    const int LargestSide = 4096;

    // A growing popup passes through every level; only one that is asked for this long is worth drawing.
    const int FramesBeforeOrdering = 4;

    readonly Raster?[] rasters = new Raster?[Levels];
    int generation;

    /// <summary>
    /// Whether its pictures are held beside the art's budget, going only once no frame has drawn them for a while. A large one is kept
    /// packed meanwhile in place of its texture, and its packed copy goes with the frame after the hold ends, unless it is on its way
    /// to the card again then.
    /// </summary>
    public bool IsHeldForReturn { get; set; }

    public void Prepare(bool first = false)
    {
        if (Nearest(OwnSize) is { } ready)
        {
            ready.LastFrame = Rasters.Frame;
        }
        else if (Rasters.WorksAhead && !SendsHeld())
        {
            Rasters.Order(At(OwnSize), sprite, SizeAt(OwnSize), isMissed: first);
        }
    }

    /// <summary>Whether a picture of it held for a return is on its way to the card again from its packed copy, rather than drawn.</summary>
    bool SendsHeld()
    {
        if (generation != Rasters.Generation)
        {
            return false;
        }

        foreach (Raster? raster in rasters)
        {
            if (raster?.Held is not null && Rasters.SendHeld(raster))
            {
                return true;
            }
        }

        return false;
    }

    /// <returns>
    /// None while a window's frame has no time left to draw it, or it is too large to draw within one, or its drawing would have to
    /// wait for the thread: the thread draws it for a later frame.
    /// </returns>
    public Picture? For(float pixelsPerUnit, Painter painter)
    {
        int level = LevelFor(pixelsPerUnit);
        Raster wanted = At(level);
        Raster shown = wanted;
        if (!wanted.IsReady)
        {
            bool waits = painter.IsExact || !Rasters.WorksAhead;
            if (waits)
            {
                shown = DrawNow(level);
            }
            else if (Nearest(level) is { } near)
            {
                shown = near;
            }
            else if (SendsHeld())
            {
                // As one the thread draws: the frame goes on without it.
                return null;
            }
            else if (!painter.WaitsForNothing && Rasters.HasTimeToDraw && FitsTheAtlas(Math.Max(level, OwnSize)) && sprite.CanReadAtOnce())
            {
                shown = DrawNow(Math.Max(level, OwnSize));
            }
            else
            {
                Rasters.Order(At(Math.Max(level, OwnSize)), sprite, SizeAt(Math.Max(level, OwnSize)), isMissed: true);
                return null;
            }

            wanted.FramesWanted = wanted.LastFrame < Rasters.Frame - 1 ? 1 : wanted.FramesWanted + (int)(Rasters.Frame - wanted.LastFrame);
            if (!wanted.IsReady && (wanted.FramesWanted >= FramesBeforeOrdering || painter.ReadiesHeldBack) && !IsOnlyForLeaving(level, painter))
            {
                Order(level);
            }
        }

        wanted.LastFrame = shown.LastFrame = Rasters.Frame;
        painter.LastRaster = shown;
        return shown.Picture;
    }

    /// <summary>
    /// Has the picture at that sharpness drawn on the thread if it has none, for a frame to come that shows it: one that the frame
    /// drew itself would be sent to the card in the middle of a frame that already has much to draw.
    /// </summary>
    public void Ready(float pixelsPerUnit)
    {
        int level = LevelFor(pixelsPerUnit);
        Raster wanted = At(level);
        if (wanted.IsReady)
        {
            wanted.LastFrame = Rasters.Frame;
        }
        else if (Rasters.WorksAhead && FitsTheAtlas(level))
        {
            Order(level);
        }
    }

    // A tenth of magnification is not seen, and spares pulsing things a level of their own.
    static int LevelFor(float pixelsPerUnit) =>
        Math.Clamp(OwnSize + (int)MathF.Ceiling(2 * MathF.Log2(pixelsPerUnit / Rasters.WindowScale / 1.1f)), 0, Levels - 1);

    /// <summary>Whether a picture of it held for a return has a packed copy, whole or being packed, in place of its texture.</summary>
    public bool HasHeldCopy() => generation == Rasters.Generation && rasters.Any(raster => raster?.Held is not null);

    /// <summary>Whether it has a picture at any sharpness, which a frame that draws it shows without drawing one first.</summary>
    public bool HasAny()
    {
        if (generation != Rasters.Generation)
        {
            return false;
        }

        foreach (Raster? raster in rasters)
        {
            if (raster is { IsReady: true })
            {
                return true;
            }
        }

        return false;
    }

    Raster At(int level)
    {
        if (generation != Rasters.Generation)
        {
            generation = Rasters.Generation;
            Array.Clear(rasters);
        }

        return rasters[level] ??= new Raster { Set = this };
    }

    // Sharper is better than blurred.
    Raster? Nearest(int level)
    {
        for (int tried = 0; tried < Levels; tried++)
        {
            if (At(level + tried < Levels ? level + tried : Levels - 1 - tried) is { IsReady: true } raster)
            {
                return raster;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a picture at that sharpness would be drawn only for a scene on its way out, while one at another stands in: a large
    /// one is drawn on the thread and sent to the card over frames, beside the one it replaces, and the scene often goes before it
    /// is shown, or a few frames after. Its last frames show the one that stands in, such as the win's rays as the curtain closes.
    /// What lasts across scenes, such as the curtain itself, is not leaving.
    /// </summary>
    bool IsOnlyForLeaving(int level, Painter painter) => painter.DrawsForLeaving && !FitsTheAtlas(level);

    // A large picture can take a frame's time ten times over to draw: the thread draws it, and the frame goes on without.
    bool FitsTheAtlas(int level)
    {
        SKSizeI size = SizeAt(level);
        return Math.Max(size.Width, size.Height) <= Rasters.LargestOnAtlas;
    }

    Raster DrawNow(int level)
    {
        SKSizeI size = SizeAt(level);
        Rasters.Store(At(level), sprite.Rasterize(size.Width, size.Height));
        return At(level);
    }

    void Order(int level) => Rasters.Order(At(level), sprite, SizeAt(level));

    SKSizeI SizeAt(int level)
    {
        Vector2 size = sprite.Size * Rasters.WindowScale * MathF.Pow(2, (level - OwnSize) / 2f);
        size *= MathF.Min(1, LargestSide / MathF.Max(size.X, size.Y));
        return new SKSizeI(Math.Max(1, Maths.RoundToInt(size.X)), Math.Max(1, Maths.RoundToInt(size.Y)));
    }
}
