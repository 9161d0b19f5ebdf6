using System.Diagnostics;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// The rasters too large for the atlas, and the small ones kept apart while its pages are full, each an image of its own, kept on the
/// window's graphics card if it has one.
/// </summary>
/// <param name="onSent">Called as each picture sent leaves the way to the card: kept whole on it, or dropped on the way.</param>
internal sealed class LargeImages(Action? onSent = null)
{
    // A band of rows sent to the card at a time, in pixels: a fraction of a frame's art budget with a software OpenGL, where the
    // whole of a tall picture took several frames' worth at once.
    const int BandPixels = 128 * 1024;

    readonly List<Raster> rasters = [];

    // The pictures held for a return that are packed in place of their textures, or being packed, or sent to the card again.
    readonly List<HeldPixels> held = [];

    // Pictures drawn by the thread on their way to the card, the oldest first.
    readonly List<Upload> uploads = [];

    // How long the last band took for each of its pixels, from a band that did not also make its picture's texture.
    double secondsPerPixel;

    /// <summary>
    /// Given the pixels of a picture's rows once they are on the card, which nothing reads again, while the picture itself is still
    /// held: set by a host whose system takes back pages within an allocation in use. Without it the drawn picture is held whole
    /// beside its texture until its last band.
    /// </summary>
    public Action<nint, nint>? GiveBack { get; set; }

    /// <summary>The time spent on packed bands' unpacking since the frame's start, which a frame spends beyond its art budget.</summary>
    public TimeSpan Unpacking { get; set; }

    /// <summary>
    /// The ends of frames that a picture being packed waits at most for its bands to be packed before its texture is made: a worker
    /// that lost its core holds it back no longer.
    /// </summary>
    internal const int FramesTextureWaits = 4;

    /// <summary>How many textures have been made to send pictures to in bands, to tell in tests.</summary>
    internal int TexturesForBands { get; private set; }

    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (Raster raster in rasters)
            {
                bytes += raster.Bytes;
            }

            foreach (HeldPixels copy in held)
            {
                bytes += copy.Bytes;
            }

            return bytes;
        }
    }

    /// <summary>What the pictures held for a return hold, which the budget leaves aside.</summary>
    public long BytesHeldForReturn
    {
        get
        {
            long bytes = 0;
            foreach (Raster raster in rasters)
            {
                bytes += raster.IsHeldForReturn ? raster.Bytes : 0;
            }

            foreach (HeldPixels copy in held)
            {
                bytes += copy.Raster.IsHeldForReturn ? copy.Bytes : 0;
            }

            return bytes;
        }
    }

    /// <summary>What the pictures on their way still hold of their drawn pixels: all but the rows given back.</summary>
    public long UploadBytes
    {
        get
        {
            long travelling = 0;
            foreach (Upload upload in uploads)
            {
                travelling += upload.Packing is { } packing
                    ? packing.BytesFrom(upload.Row / packing.RowsPerBand)
                    : (upload.Image is null ? 0 : 4L * upload.Width * upload.Height) - upload.BytesGivenBack;
            }

            return travelling;
        }
    }

    /// <summary>The textures of the pictures on their way, each made whole with its first band.</summary>
    public long TextureBytesOnTheWay
    {
        get
        {
            long textures = 0;
            foreach (Upload upload in uploads)
            {
                textures += 4L * upload.Width * upload.Height;
            }

            return textures;
        }
    }

    public void Store(Raster raster, SKImage image)
    {
        raster.Keep(OnCard(image));
        rasters.Add(raster);
    }

    /// <summary>
    /// Starts sending a picture that the thread drew to the card, a band of rows with each call of <see cref="SendBand"/>, and
    /// keeps it once all of it is there: no frame draws it before.
    /// </summary>
    /// <param name="packing">Its rows being packed meanwhile, for a picture whose rows are written to a texture; see <see cref="PackedPixels"/>.</param>
    /// <returns>Whether it is on its way; not without a card, nor for a picture not made of plain pixels, whose rows are then no longer packed.</returns>
    public bool Send(Raster raster, SKImage image, PackedPixels? packing = null)
    {
        using SKPixmap? pixels = image.PeekPixels();
        if (Rasters.Card is not { } card || pixels is null)
        {
            packing?.Stop();
            return false;
        }

        // A picture of one band goes up whole in its band's turn. A surface to draw bands on is made cleared, and a band drawn on
        // it is sent to the card first as a picture of its own: with a software OpenGL that took several times the upload alone.
        if (IsOneBand(image))
        {
            packing?.Stop();
            return Send(raster, image, texture: null);
        }

        // Written to straight from the picture's rows, which the texture takes as they are, each band is a plain copy; drawn on a
        // surface, a band went to the card as a picture of its own first and was painted there, which a software OpenGL does on the
        // processor.
        if (Rasters.Textures is { } textures && pixels is { ColorType: SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul })
        {
            // Its texture is made once the frame is over, and its rows have had the frame's time to be packed.
            if (packing is not null && GiveBack is not null)
            {
                raster.IsOrdered = raster.IsMissed = true;
                uploads.Add(new Upload(raster, image, null, Rasters.Generation) { Packing = packing, MakesTexture = true });
                return true;
            }

            if (Written(card, textures, image.Width, image.Height) is { } written)
            {
                return Send(raster, image, texture: null, written);
            }
        }

        packing?.Stop();
        return SKSurface.Create(card, budgeted: false, new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
            is { } texture && Send(raster, image, texture);
    }

    /// <summary>
    /// Makes the textures of the pictures whose rows are being packed, after the frame in which they were handed over, once every band
    /// is packed: their pages are given back first, so that the texture is not made beside them. One whose bands are not all packed
    /// waits, on its way as before, giving back the pages of those packed by then, for a few frames' ends at most. Without a frame's
    /// end, the first band of each makes its texture.
    /// </summary>
    public void MakeTextures()
    {
        foreach (Upload upload in uploads)
        {
            if (!upload.MakesTexture)
            {
                continue;
            }

            if (upload.Packing is { AllPacked: false } packing && upload.FramesWaited < FramesTextureWaits
                && upload.Generation == Rasters.Generation && !upload.Raster.IsReady)
            {
                upload.FramesWaited++;
                if (GiveBack is { } giveBack)
                {
                    packing.GiveBackPacked(0, giveBack);
                }

                continue;
            }

            MakeTexture(upload);
        }
    }

    /// <summary>
    /// Makes the texture of a picture whose rows are being packed; where none is made, the picture goes on its way as it would have
    /// without a texture to write to, once its rows are as drawn again, or goes if they cannot be.
    /// </summary>
    void MakeTexture(Upload upload)
    {
        upload.MakesTexture = false;
        if (upload.Generation != Rasters.Generation || upload.Raster.IsReady)
        {
            // Let go with its first band's turn.
            return;
        }

        PackedPixels packing = upload.Packing!;
        SKImage image = upload.Image!;
        if (GiveBack is { } giveBack)
        {
            packing.GiveBackPacked(0, giveBack);
        }

        if (Rasters.Card is { } card && Rasters.Textures is { } textures && Written(card, textures, image.Width, image.Height) is { } written)
        {
            TexturesForBands++;
            upload.Written = written;
            return;
        }

        bool whole = packing.UnpackAll();
        packing.Stop();
        upload.Packing = null;
        if (!whole)
        {
            upload.Generation = -1;
        }
        else if (Rasters.Card is { } onCard
            && SKSurface.Create(onCard, budgeted: false, new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul)) is { } surface)
        {
            TexturesForBands++;
            upload.Texture = surface;
        }
    }

    /// <summary>A texture of that size that the rows are to be written to, already Skia's to draw and to delete; none if there is none.</summary>
    static (SKImage Image, GRBackendTexture Texture, ICardTextures Textures)? Written(GRContext card, ICardTextures textures, int width, int height)
    {
        if (textures.Make(width, height) is not { } texture)
        {
            return null;
        }

        if (SKImage.FromAdoptedTexture(card, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul) is { } image)
        {
            return (image, texture, textures);
        }

        textures.Delete(texture);
        texture.Dispose();
        return null;
    }

    /// <summary>
    /// Sends the picture, a band at a time, to a surface of its size or a texture that its rows are written to, whose picture is then
    /// kept; with neither, whole with its first band, as <see cref="Store"/> keeps one.
    /// </summary>
    internal bool Send(Raster raster, SKImage image, SKSurface? texture, (SKImage Image, GRBackendTexture Texture, ICardTextures Textures)? written = null)
    {
        if (texture is not null || written is not null)
        {
            TexturesForBands++;
        }

        // Still on order while it travels, so that a frame that goes without it does not have it drawn again.
        raster.IsOrdered = raster.IsMissed = true;
        uploads.Add(new Upload(raster, image, texture, Rasters.Generation) { Written = written });
        return true;
    }

    /// <summary>
    /// What the next band is expected to take: nothing if none is on its way, its pixels at the pace of the last band otherwise. The
    /// first band of a picture drawn on a surface also clears the surface's texture, which with a software OpenGL takes a frame's art
    /// budget or more: the first band of any is never expected to fit after other art, and has a frame's budget to itself.
    /// </summary>
    public TimeSpan NextBand
    {
        get
        {
            if (uploads.Count == 0)
            {
                return TimeSpan.Zero;
            }

            Upload upload = uploads[0];
            return upload.Row == 0 ? TimeSpan.MaxValue : TimeSpan.FromSeconds(secondsPerPixel * upload.Width * BandRows(upload));
        }
    }

    /// <summary>Sends the next band of the oldest picture on its way; none if there is none.</summary>
    /// <returns>The raster, once its picture is whole on the card and kept; otherwise none.</returns>
    public bool SendBand(out Raster? kept)
    {
        kept = null;
        if (uploads.Count == 0)
        {
            return false;
        }

        Upload upload = uploads[0];
        if (upload.MakesTexture && upload.FramesWaited > 0 && upload.Generation == Rasters.Generation && !upload.Raster.IsReady)
        {
            // Its texture waits for its bands to be packed, at a frame's end; the frame goes on as one that sends a band.
            return true;
        }

        if (upload.MakesTexture)
        {
            MakeTexture(upload);
        }

        if (upload.Generation != Rasters.Generation || upload.Raster.IsReady)
        {
            // Dropped with everything since, or drawn at once for a frame that could not go without it.
            Finish(upload);
            return true;
        }

        if (upload.From is { } copy)
        {
            SendHeldBand(upload, copy);
            return true;
        }

        SKImage image = upload.Image!;

        if (upload.Texture is null && upload.Written is null)
        {
            // As a picture stored at once: the picture drawn goes once on the card, or is itself what is kept.
            upload.Raster.Keep(OnCard(image));
            rasters.Add(upload.Raster);
            Finish(upload, imageTaken: true);
            kept = upload.Raster;
            return true;
        }

        // A band whose pages went is unpacked on its way to the card, which the frame spends beyond its budget: the pace of the bands is
        // their copying alone, as drawn.
        int index = upload.Row / RowsPerBand(image.Width);
        long started = Stopwatch.GetTimestamp();
        TimeSpan unpacking = TimeSpan.Zero;
        using SKPixmap pixels = image.PeekPixels();
        int rows = BandRows(upload);
        if (upload.Packing is { } packing && packing.IsAway(index) && upload.Written is var (_, into, card))
        {
            bool whole = packing.Write(index, (into, card), static (to, run, row) => to.card.WriteAt(to.into, run, 0, row), out unpacking);
            Unpacking += unpacking;
            if (!whole)
            {
                // Its rows could not be had again: it goes, and is drawn anew when a frame wants it.
                Finish(upload);
                return true;
            }
        }
        else if (upload.Written is var (_, written, textures))
        {
            textures.Write(written, pixels, upload.Row, rows);
        }
        else
        {
            // A copy of its own, which the card holds for as long as it needs: a view of the picture's pixels would outlive them.
            using var band = SKImage.FromPixelCopy(pixels.Info.WithSize(image.Width, rows), pixels.GetPixels(0, upload.Row), pixels.RowBytes);
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            upload.Texture!.Canvas.DrawImage(band, 0, upload.Row, SKSamplingOptions.Default, paint);
            upload.Texture.Flush(submit: false, synchronous: false);
        }

        if (upload.Row > 0)
        {
            secondsPerPixel = (Stopwatch.GetElapsedTime(started) - unpacking).TotalSeconds / ((double)image.Width * rows);
        }

        upload.Row += rows;
        if (upload.Row < image.Height && upload.Packing is { } packed && GiveBack is { } giveBack)
        {
            // Its pages go once no worker packs it, and those of the bands packed since go before their turn.
            packed.Sent(index, giveBack);
        }
        else if (upload.Row < image.Height)
        {
            GiveBackSent(upload, pixels);
        }
        else
        {
            upload.Raster.Keep(upload.Written is var (onCard, _, _) ? onCard : upload.Texture!.Snapshot());
            rasters.Add(upload.Raster);
            Finish(upload, writtenTaken: true);
            kept = upload.Raster;
        }

        return true;
    }

    /// <summary>
    /// Gives back the whole pages of the rows sent so far: the band was copied before it was drawn, and no band is sent twice. The
    /// pixels after the last band go with the picture a moment later.
    /// </summary>
    void GiveBackSent(Upload upload, SKPixmap pixels)
    {
        if (GiveBack is null)
        {
            return;
        }

        long page = Environment.SystemPageSize;
        long start = pixels.GetPixels();
        long from = Math.Max(upload.GivenBackTo, (start + page - 1) / page * page);
        long to = (start + ((long)pixels.RowBytes * upload.Row)) / page * page;
        if (to > from)
        {
            GiveBack((nint)from, (nint)(to - from));
            upload.GivenBackTo = to;
            upload.BytesGivenBack += to - from;
        }
    }

    static bool IsOneBand(SKImage image) => Math.Max(1, BandPixels / image.Width) >= image.Height;

    /// <summary>How many rows of a picture that wide go to the card at a time.</summary>
    internal static int RowsPerBand(int width) => Math.Max(1, BandPixels / width);

    static int BandRows(Upload upload) => Math.Min(Math.Max(1, BandPixels / upload.Width), upload.Height - upload.Row);

    /// <summary>
    /// The one that has gone undrawn the longest since before that frame, of those not held for a return; an index of -1 if none has.
    /// </summary>
    public (int Index, long LastFrame) LongestUnused(long since)
    {
        (int Index, long LastFrame) found = (-1, since);
        for (int i = 0; i < rasters.Count; i++)
        {
            if (rasters[i].LastFrame < found.LastFrame && !rasters[i].IsHeldForReturn)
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

        // A packed copy goes as its texture would have.
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (held[i] is { IsOnItsWay: false } copy && copy.Raster.LastFrame < frame)
            {
                LetGo(copy);
            }
        }
    }

    public void DropAll()
    {
        rasters.ForEach(raster => raster.Drop());
        rasters.Clear();
        while (uploads.Count > 0)
        {
            Finish(uploads[0]);
        }

        while (held.Count > 0)
        {
            LetGo(held[^1]);
        }
    }

    /// <summary>
    /// Keeps the pictures held for a return packed in place of their textures: a band of each is read back from the card at a time
    /// while the frame has time, once no frame has drawn it since that one, and its texture goes once all its bands are packed. One
    /// drawn again first, or whose hold ends first, keeps its texture, as any art. A packed copy goes once its hold has ended, unless it
    /// is on its way.
    /// </summary>
    /// <param name="unusedSince">
    /// The frame since which one must have gone undrawn: the scene that left it has gone, and one sent to the card again for a return
    /// is not taken back while the scene that came back draws it, before its hold ends.
    /// </param>
    public void PackHeld(Func<bool> hasTime, long unusedSince)
    {
        if (Rasters.Textures is null)
        {
            return;
        }

        foreach (Raster raster in rasters)
        {
            if (raster is { IsHeldForReturn: true, Held: null, Own: { } image } && raster.LastFrame < unusedSince
                && HeldPixels.Pays(image.Width, image.Height))
            {
                raster.Held = new HeldPixels(raster, image.Width, image.Height, RowsPerBand(image.Width));
                held.Add(raster.Held);
            }
        }

        for (int i = held.Count - 1; i >= 0; i--)
        {
            HeldPixels copy = held[i];
            if (copy.IsOnItsWay)
            {
                continue;
            }

            if (!copy.Raster.IsHeldForReturn)
            {
                LetGo(copy);
                continue;
            }

            if (copy.Raster.Own is not { } onCard)
            {
                continue;
            }

            if (copy.Raster.LastFrame >= unusedSince)
            {
                LetGo(copy);
                continue;
            }

            while (hasTime() && copy.ReadBand(onCard))
            {
            }

            if (copy.Failed)
            {
                // Held as it is, its texture kept; nothing packed of it is kept beside.
                copy.LetGo();
                continue;
            }

            if (copy.IsPacked && rasters.IndexOf(copy.Raster) is var index and >= 0)
            {
                rasters[index].Drop();
                rasters.RemoveAt(index);
            }
        }
    }

    /// <summary>
    /// Sends a picture held for a return to the card again from its packed copy, ahead of any other not yet begun: the scene coming
    /// back shows it first.
    /// </summary>
    /// <returns>Whether it is on its way; not for one without a packed copy, or whose texture is still held.</returns>
    public bool SendHeld(Raster raster)
    {
        if (raster.IsReady || raster.Held is not { IsPacked: true } copy)
        {
            return false;
        }

        if (!copy.IsOnItsWay)
        {
            copy.IsOnItsWay = true;
            raster.IsOrdered = raster.IsMissed = true;
            uploads.Insert(uploads.Count > 0 && uploads[0].Row > 0 ? 1 : 0, new Upload(raster, null, null, Rasters.Generation) { From = copy });
        }

        return true;
    }

    void LetGo(HeldPixels copy)
    {
        copy.LetGo();
        copy.Raster.Held = null;
        held.Remove(copy);
    }

    /// <summary>
    /// Sends the next band of a held picture from its packed copy, unpacked into one band's rows, to a texture of its own made with
    /// the first band: the same bytes to the same rows as it was first given.
    /// </summary>
    void SendHeldBand(Upload upload, HeldPixels copy)
    {
        if (upload.Written is null)
        {
            if (Rasters.Card is not { } card || Rasters.Textures is not { } cardTextures
                || Written(card, cardTextures, copy.Width, copy.Height) is not { } made)
            {
                // It goes, and is drawn anew when a frame wants it.
                Finish(upload);
                return;
            }

            TexturesForBands++;
            upload.Written = made;
        }

        int band = upload.Row / copy.RowsPerBand;
        long waiting = Stopwatch.GetTimestamp();
        SKPixmap? pixels = copy.Unpacked(band);
        Unpacking += Stopwatch.GetElapsedTime(waiting);
        if (pixels is null)
        {
            Finish(upload);
            return;
        }

        long started = Stopwatch.GetTimestamp();
        var (image, texture, textures) = upload.Written.Value;
        int rows = pixels.Height;
        using (pixels)
        {
            textures.WriteAt(texture, pixels, 0, upload.Row);
        }

        if (upload.Row > 0)
        {
            secondsPerPixel = Stopwatch.GetElapsedTime(started).TotalSeconds / ((double)copy.Width * rows);
        }

        upload.Row += rows;
        if (upload.Row < copy.Height)
        {
            copy.UnpackAhead(band + 1);
            return;
        }

        // Kept as it was before the hold, as drawn in this frame.
        upload.Raster.Keep(image);
        upload.Raster.LastFrame = Rasters.Frame;
        rasters.Add(upload.Raster);
        Finish(upload, writtenTaken: true);
    }

    void Finish(Upload upload, bool imageTaken = false, bool writtenTaken = false)
    {
        upload.Raster.IsOrdered = upload.Raster.IsMissed = false;
        upload.Texture?.Dispose();
        if (upload.Written is var (written, texture, _))
        {
            if (!writtenTaken)
            {
                written.Dispose();
            }

            texture.Dispose();
        }

        // Nothing may read or write its rows once it goes.
        upload.Packing?.Stop();
        if (!imageTaken)
        {
            upload.Image?.Dispose();
        }

        uploads.Remove(upload);
        if (upload.From is { } copy)
        {
            // Not the thread's: the next large picture it draws waits for its own.
            LetGo(copy);
            return;
        }

        onSent?.Invoke();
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

    sealed class Upload(Raster raster, SKImage? image, SKSurface? texture, int generation)
    {
        public Raster Raster { get; } = raster;

        /// <summary>The picture drawn; none for one held for a return, sent again from its packed copy.</summary>
        public SKImage? Image { get; } = image;

        /// <summary>The packed copy of a picture held for a return that it is sent from.</summary>
        public HeldPixels? From { get; init; }

        public int Width => Image?.Width ?? From!.Width;

        public int Height => Image?.Height ?? From!.Height;

        /// <summary>None for a picture that goes whole, or to a texture that its rows are written to.</summary>
        public SKSurface? Texture { get; set; } = texture;

        /// <summary>The texture that its rows are written to, and the picture that Skia draws of it.</summary>
        public (SKImage Image, GRBackendTexture Texture, ICardTextures Textures)? Written { get; set; }

        /// <summary>Its rows packed on their way, for a picture whose rows are written to a texture.</summary>
        public PackedPixels? Packing { get; set; }

        /// <summary>For one whose rows are being packed, until its texture is made once the frame that took it over is done.</summary>
        public bool MakesTexture { get; set; }

        /// <summary>The frames' ends at which its texture waited for its bands to be packed.</summary>
        public int FramesWaited { get; set; }

        /// <summary>Set apart from every generation for one that is to go.</summary>
        public int Generation { get; set; } = generation;

        /// <summary>The first row not yet sent.</summary>
        public int Row { get; set; }

        /// <summary>The end of the pixels given back so far, as an address.</summary>
        public long GivenBackTo { get; set; }

        public long BytesGivenBack { get; set; }
    }
}
