using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>The pages that the small rasters share, filled one at a time: the last page is the one being filled.</summary>
internal sealed class Atlas
{
    readonly List<AtlasPage> pages = [];

    // A page's texture kept ready on the card: from a page that went, or made while a new scene takes the screen, in a frame
    // that is slow already. A frame that fills the last page then need not make one.
    PageTexture? spare;

    // What was left to be kept apart since the last page was added, in bytes.
    long keptApart;

    public int Pages => pages.Count;

    public long Bytes => pages.Count * AtlasPage.Bytes;

    public long SpareBytes => spare is null ? 0 : AtlasPage.Bytes;

    /// <summary>Puts the raster on the page being filled, or on a new page once that one is full.</summary>
    /// <returns>
    /// Whether it went on a page. On a card, while the pages are full and no spare is ready, it does not, up to a quarter of a
    /// page's worth, and the picture is left to the caller: making a page holds up a frame that shows, and the next scene makes the
    /// spare in a frame that is slow already.
    /// </returns>
    public bool Store(Raster raster, SKImage image)
    {
        SKRect? place = pages.Count == 0 ? null : pages[^1].Add(image);
        if (place is null)
        {
            long bytes = 4L * image.Width * image.Height;
            if (spare is null && Rasters.Card is not null && pages.Count > 0 && keptApart + bytes <= AtlasPage.Bytes / 4)
            {
                keptApart += bytes;
                return false;
            }

            AddPage();
            place = pages[^1].Add(image);
        }

        using (image)
        {
            Hold(raster, place!.Value);
        }

        return true;
    }

    /// <summary>Lets the spare go; the next page is then made when it is needed, or the spare anew with the next scene.</summary>
    public void DropSpare()
    {
        spare?.Dispose();
        spare = null;
    }

    /// <summary>Whether the page is the one being filled.</summary>
    public bool IsFilling(AtlasPage? page) => page is not null && pages.Count > 0 && pages[^1] == page;

    /// <summary>
    /// Moves the raster onto the page being filled, if it stands on another and that one has room, where what is drawn with it has
    /// gathered. Its place on the other page stays empty until that page goes.
    /// </summary>
    /// <param name="inPlace">
    /// For a raster drawn scaled or turned: it moves only to the same place on the page being filled, if that is free, since smooth
    /// sampling elsewhere would read it a hair apart.
    /// </param>
    public void Gather(Raster raster, bool inPlace = false)
    {
        if (raster.Page is not { } from || IsFilling(from) || pages.Count == 0)
        {
            return;
        }

        if (inPlace)
        {
            if (pages[^1].MoveInPlace(from, raster.Source))
            {
                Hold(raster, raster.Source);
            }
        }
        else if (pages[^1].Move(from, raster.Source) is { } place)
        {
            Hold(raster, place);
        }
    }

    /// <summary>
    /// Puts a copy of the picture on the page being filled, if it has room, unless the raster stands there already; the picture is
    /// kept. No page is made for it.
    /// </summary>
    public void Share(Raster raster, SKImage image)
    {
        if (raster.Page is not null)
        {
            Gather(raster);
        }
        else if (pages.Count > 0 && pages[^1].Add(image) is { } place)
        {
            Hold(raster, place);
        }
    }

    /// <summary>Makes the spare now, if there is none, for a frame that is slow already.</summary>
    public void MakeSpare(GRContext card) => spare ??= AtlasPage.Blank(card);

    /// <summary>The page, other than the one being filled, undrawn the longest since before that frame; index -1 if none is.</summary>
    public (int Index, long LastFrame) LongestUnused(long since)
    {
        (int Index, long LastFrame) found = (-1, since);
        for (int i = 0; i < pages.Count - 1; i++)
        {
            if (pages[i].LastFrame < found.LastFrame)
            {
                found = (i, pages[i].LastFrame);
            }
        }

        return found;
    }

    /// <summary>Drops a page, and gives the bytes it held.</summary>
    public long Retire(int index)
    {
        Retire(pages[index]);
        pages.RemoveAt(index);
        return AtlasPage.Bytes;
    }

    /// <summary>Drops each page that no frame has drawn from since before that one.</summary>
    public void RetireUndrawnSince(long frame)
    {
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].LastFrame < frame)
            {
                Retire(pages[i]);
                pages.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Each page holds what was drawn when it was filled; what is still in use of a page that is mostly out of use, what was drawn
    /// since that frame, is copied over to the page being filled as far as it has room, and once all of it is over, the rest goes
    /// with the old page. Gives the change in bytes held.
    /// </summary>
    public long MoveInUseOffSparsest(long inUseSince) => Sparsest(inUseSince) is { } sparse ? MoveInUse(sparse, inUseSince) : 0;

    public void DropAll()
    {
        pages.ForEach(page => page.Drop());
        pages.Clear();
        spare?.Dispose();
        spare = null;
        keptApart = 0;
    }

    void AddPage()
    {
        pages.Add(new AtlasPage(Rasters.Card, spare));
        spare = null;
        keptApart = 0;
    }

    void Hold(Raster raster, SKRect place)
    {
        pages[^1].LastFrame = Rasters.Frame;
        pages[^1].Held.Add(raster);
        raster.Keep(pages[^1], place);
    }

    /// <summary>Drops a page, keeping its texture as the spare if there is none.</summary>
    void Retire(AtlasPage page)
    {
        PageTexture? texture = page.Recycle();
        if (spare is null)
        {
            spare = texture;
            spare?.Clear();
        }
        else
        {
            texture?.Dispose();
        }
    }

    /// <summary>The page, other than the one being filled, with the least of it in use, if that is less than a third.</summary>
    AtlasPage? Sparsest(long inUseSince)
    {
        AtlasPage? sparsest = null;
        float least = AtlasPage.Side * AtlasPage.Side / 3f;
        for (int i = 0; i < pages.Count - 1; i++)
        {
            float inUse = 0;
            foreach (Raster raster in pages[i].Held)
            {
                if (raster.Page == pages[i] && raster.LastFrame >= inUseSince)
                {
                    inUse += raster.Source.Width * raster.Source.Height;
                }
            }

            if (inUse < least)
            {
                (sparsest, least) = (pages[i], inUse);
            }
        }

        return sparsest;
    }

    /// <summary>
    /// Copies what is in use of the page onto the last, drops the rest with the page, and gives the change in bytes held. What does
    /// not fit on the last stays where it is, with the page, until a page with room is added: a page made to take it would stand
    /// beside this one until the card lets go of it, a page more at the moment that room is wanted, for no page less once it has.
    /// </summary>
    long MoveInUse(AtlasPage from, long inUseSince)
    {
        foreach (Raster raster in from.Held)
        {
            if (raster.Page != from || raster.LastFrame < inUseSince)
            {
                continue;
            }

            if (pages[^1].Move(from, raster.Source) is not { } place)
            {
                return 0;
            }

            Hold(raster, place);
        }

        // Not kept as the spare: this frame still reads it, to copy from.
        from.Drop();
        pages.Remove(from);
        return -AtlasPage.Bytes;
    }
}
