using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>The rasters too large for the atlas, each an image of its own, kept on the window's graphics card if it has one.</summary>
internal sealed class LargeImages
{
    readonly List<Raster> rasters = [];

    public long Bytes
    {
        get
        {
            long held = 0;
            foreach (Raster raster in rasters)
            {
                held += raster.Bytes;
            }

            return held;
        }
    }

    public void Store(Raster raster, SKImage image)
    {
        raster.Keep(OnCard(image));
        rasters.Add(raster);
    }

    /// <summary>The one that has gone undrawn the longest since before that frame; an index of -1 if none has.</summary>
    public (int Index, long LastFrame) LongestUnused(long since)
    {
        (int Index, long LastFrame) found = (-1, since);
        for (int i = 0; i < rasters.Count; i++)
        {
            if (rasters[i].LastFrame < found.LastFrame)
            {
                found = (i, rasters[i].LastFrame);
            }
        }

        return found;
    }

    /// <summary>Drops one, and gives the bytes it held.</summary>
    public long Drop(int index)
    {
        long bytes = rasters[index].Bytes;
        rasters[index].Drop();
        rasters.RemoveAt(index);
        return bytes;
    }

    /// <summary>Drops each that no frame has drawn since before that one.</summary>
    public void DropUndrawnSince(long frame)
    {
        for (int i = rasters.Count - 1; i >= 0; i--)
        {
            if (rasters[i].LastFrame < frame)
            {
                rasters[i].Drop();
                rasters.RemoveAt(i);
            }
        }
    }

    public void DropAll()
    {
        rasters.ForEach(raster => raster.Drop());
        rasters.Clear();
    }

    /// <summary>
    /// The picture sent to the card once, its pixels given back; without a card, the picture itself. Like the atlas pages it is
    /// held apart from what the card keeps of its own accord, whose budget it would otherwise fill.
    /// </summary>
    static SKImage OnCard(SKImage image)
    {
        if (Rasters.Card is not { } card || image.ToTextureImage(card, mipmapped: false, budgeted: false) is not { } texture)
        {
            return image;
        }

        image.Dispose();
        return texture;
    }
}
