using System.Runtime.InteropServices;
using Fizzmoth.Testing;
using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public sealed class LargeImagesTests
{
    [Fact]
    public void A_large_picture_sent_in_bands_is_kept_only_once_whole_and_then_pixel_for_pixel()
    {
        using SKImage picture = TestPictures.Rows(300, 1001);
        var large = new LargeImages();
        var raster = new Raster();
        Assert.True(large.Send(raster, TestPictures.Rows(300, 1001), SKSurface.Create(picture.Info)));

        int bands = 0;
        Raster? kept = null;
        while (kept is null && large.SendBand(out kept))
        {
            bands++;
            Assert.Equal(kept is not null, raster.IsReady);
            Assert.Equal(kept is null, raster.IsOrdered);
        }

        Assert.Same(raster, kept);
        Assert.InRange(bands, 3, 1001);
        Assert.False(large.SendBand(out _));
        using SKBitmap sent = SKBitmap.FromImage(raster.Picture.Image);
        using SKBitmap drawn = SKBitmap.FromImage(picture);
        Assert.Equal(drawn.Bytes, sent.Bytes);
        large.DropAll();
    }

    [Fact]
    public void The_rows_of_a_picture_on_its_way_go_back_once_sent_and_what_is_kept_is_still_pixel_for_pixel()
    {
        using SKImage picture = TestPictures.Rows(300, 1001);
        SKImage travelling = TestPictures.Rows(300, 1001);
        long bytes = travelling.Info.BytesSize64;
        long start = travelling.PeekPixels().GetPixels();
        long end = start + bytes;

        // Pages given back read as zeros from then on: wiping them shows a band that went back before it was sent.
        long givenBack = 0;
        var large = new LargeImages
        {
            GiveBack = (from, length) =>
            {
                Assert.InRange((long)from, start, end - length);
                Marshal.Copy(new byte[length], 0, from, (int)length);
                givenBack += length;
            },
        };
        var raster = new Raster();
        large.Send(raster, travelling, SKSurface.Create(picture.Info));

        Raster? kept = null;
        while (large.UploadBytes > 0 && large.SendBand(out kept))
        {
            Assert.Equal(kept is null ? bytes - givenBack : 0, large.UploadBytes);
        }

        Assert.Same(raster, kept);
        Assert.InRange(givenBack, bytes / 2, bytes);
        using SKBitmap sent = SKBitmap.FromImage(raster.Picture.Image);
        using SKBitmap drawn = SKBitmap.FromImage(picture);
        Assert.Equal(drawn.Bytes, sent.Bytes);
        large.DropAll();
    }

    [Fact]
    public void One_still_on_its_way_when_everything_goes_is_never_kept_and_may_be_ordered_again()
    {
        using SKImage picture = TestPictures.Rows(600, 900);
        var large = new LargeImages();
        var raster = new Raster();
        large.Send(raster, TestPictures.Rows(600, 900), SKSurface.Create(picture.Info));
        Assert.True(large.SendBand(out _));

        large.DropAll();
        Assert.False(large.SendBand(out _));
        Assert.False(raster.IsReady || raster.IsOrdered || raster.IsMissed);
    }

    [Fact]
    public void The_band_that_makes_a_pictures_texture_is_never_expected_to_fit_behind_other_art_and_the_rest_go_at_the_pace_measured()
    {
        using SKImage picture = TestPictures.Rows(300, 1001);
        var large = new LargeImages();
        Assert.Equal(TimeSpan.Zero, large.NextBand);

        var (first, second) = (new Raster(), new Raster());
        large.Send(first, TestPictures.Rows(300, 1001), SKSurface.Create(picture.Info));
        large.Send(second, TestPictures.Rows(300, 1001), SKSurface.Create(picture.Info));
        Assert.Equal(TimeSpan.MaxValue, large.NextBand);

        large.SendBand(out _);
        large.SendBand(out _);
        Assert.InRange(large.NextBand, TimeSpan.FromTicks(1), TimeSpan.FromSeconds(1));

        while (!first.IsReady && large.SendBand(out _))
        {
        }

        Assert.Equal(TimeSpan.MaxValue, large.NextBand);
        large.DropAll();
        Assert.Equal(TimeSpan.Zero, large.NextBand);
    }

    /// <summary>
    /// A picture on its way has its bands packed, and their pages given back before its texture is made; each is unpacked on its way
    /// to the card, the rows written where they belong byte for byte, across band edges that share a page and a last short band; and
    /// unpacked into place again for a picture that goes another way. Sent in turn with bands packed only after the texture is made,
    /// and the first one's worker coming to it only once it is sent, as drawn: the ones packed later go before their turn, the worker
    /// finds nothing to do, and every page of the picture goes once.
    /// </summary>
    [Fact]
    public void Rows_packed_on_their_way_give_back_their_pages_once_and_are_unpacked_on_their_way_byte_for_byte()
    {
        long page = Environment.SystemPageSize;
        foreach (var (width, height) in new[] { (1131, 1131), (560, 1000), (4096, 300), (20000, 7) })
        {
            using SKImage picture = TestPictures.Rows(width, height);
            byte[] drawn = picture.PeekPixels().GetPixelSpan().ToArray();
            foreach (bool inTurn in new[] { false, true })
            {
                using SKImage travelling = TestPictures.Rows(width, height);
                int rows = LargeImages.RowsPerBand(width);
                long start = travelling.PeekPixels().GetPixels();
                long end = start + travelling.Info.BytesSize64;

                // Pages given back read as zeros from then on: wiping them shows a band sent from its own rows after they went.
                var gone = new HashSet<long>();
                void GiveBack(nint from, nint length)
                {
                    Assert.InRange((long)from, start, end - length);
                    Assert.Equal(0, from % page);
                    for (long each = from; each < from + length; each += page)
                    {
                        Assert.True(gone.Add(each), "given back twice");
                    }

                    Marshal.Copy(new byte[length], 0, from, (int)length);
                }

                // Each band is packed when the test says, as by a worker that comes to it then.
                var queued = new List<Action>();
                PackedPixels packing = PackedPixels.Start(travelling, rows, queued.Add)!;
                using var sent = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
                if (!inTurn)
                {
                    queued.ForEach(pack => pack());
                    long givenBack = packing.GiveBackPacked(0, GiveBack);
                    Assert.InRange(givenBack, end - start - (2 * page), end - start);
                    Assert.Equal(0, packing.GiveBackPacked(0, GiveBack));
                    Assert.InRange(packing.Bytes, 1, givenBack / 4);
                    for (int band = 0; band < packing.Bands; band++)
                    {
                        Assert.True(packing.IsAway(band));
                        Assert.True(packing.Write(band, sent, WriteRows, out _));
                    }

                    Assert.Equal(drawn, sent.Bytes);
                    Assert.True(packing.UnpackAll());
                    packing.Stop();
                    Assert.Equal(drawn, travelling.PeekPixels().GetPixelSpan().ToArray());
                    continue;
                }

                // Every other band after the first packed before the texture is made, the rest only as the band before each is sent.
                for (int band = 2; band < packing.Bands; band += 2)
                {
                    queued[band]();
                }

                packing.GiveBackPacked(0, GiveBack);
                for (int band = 0; band < packing.Bands; band++)
                {
                    if (band % 2 == 0 && band + 1 < packing.Bands)
                    {
                        queued[band + 1]();
                    }

                    Assert.Equal(band > 0, packing.IsAway(band));
                    SendBand(packing, travelling, sent, band, GiveBack);

                    if (band == 0)
                    {
                        long packed = packing.Bytes;
                        queued[0]();
                        Assert.Equal(packed, packing.Bytes);
                    }
                }

                Assert.Equal(drawn, sent.Bytes);
                Assert.InRange(gone.Count * page, end - start - (2 * page), end - start);
                packing.Stop();
            }
        }

        // A single band, which goes whole.
        using SKImage oneBand = TestPictures.Rows(1131, LargeImages.RowsPerBand(1131));
        Assert.Null(PackedPixels.Start(oneBand, LargeImages.RowsPerBand(1131)));
        Assert.True(PackedPixels.Pays(1131, 1131));
        Assert.True(PackedPixels.Pays(1024, 1024));
        Assert.False(PackedPixels.Pays(1023, 1024));
        Assert.False(PackedPixels.Pays(800, 800));
    }

    /// <summary>
    /// Bands sent one after another while the pool's workers pack them, each at its own moment against them: before a worker comes to
    /// it, while one is in it, after. Pages read as zeros once given back, so a band packed or sent from rows that had gone, or a packed
    /// copy dropped before its turn, shows in the rows sent; no page goes twice, and all go but those of the bands a worker was still
    /// in, with the pages their ends share.
    /// </summary>
    [Fact]
    public void Bands_sent_while_workers_pack_them_go_to_the_card_byte_for_byte_and_their_pages_go_once()
    {
        const int Width = 512, Height = 640, RowsPerBand = 8;
        long page = Environment.SystemPageSize;
        using SKImage picture = TestPictures.Rows(Width, Height);
        byte[] drawn = picture.PeekPixels().GetPixelSpan().ToArray();
        for (int round = 0; round < 60; round++)
        {
            using SKImage travelling = TestPictures.Rows(Width, Height);
            long start = travelling.PeekPixels().GetPixels(), end = start + travelling.Info.BytesSize64;
            var gone = new HashSet<long>();
            void GiveBack(nint from, nint length)
            {
                for (long each = from; each < from + length; each += page)
                {
                    Assert.True(gone.Add(each), "given back twice");
                }

                Marshal.Copy(new byte[length], 0, from, (int)length);
            }

            PackedPixels packing = PackedPixels.Start(travelling, RowsPerBand)!;
            using var sent = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            Thread.SpinWait(round * 200);
            packing.GiveBackPacked(0, GiveBack);
            for (int band = 0; band < packing.Bands; band++)
            {
                SendBand(packing, travelling, sent, band, GiveBack);
                Thread.SpinWait((band + round) % 7 * 300);
            }

            packing.Stop();
            Assert.Equal(drawn, sent.Bytes);
            Assert.Equal(gone.Count * page, packing.BytesGivenBack);
            long mayStay = (Environment.ProcessorCount + 2) * ((4L * Width * RowsPerBand) + (2 * page));
            Assert.InRange(gone.Count * page, end - start - mayStay, end - start);
        }
    }

    /// <summary>
    /// Sends a band as the frames do: unpacked if any of its rows went, as drawn otherwise; then tells it sent, but for the last, with
    /// which the picture goes.
    /// </summary>
    static void SendBand(PackedPixels packing, SKImage travelling, SKBitmap sent, int band, Action<nint, nint> giveBack)
    {
        if (packing.IsAway(band))
        {
            Assert.True(packing.Write(band, sent, WriteRows, out _));
        }
        else
        {
            int first = band * packing.RowsPerBand, rows = Math.Min(packing.RowsPerBand, sent.Height - first);
            using SKPixmap pixels = travelling.PeekPixels();
            using var asDrawn = new SKPixmap(sent.Info.WithSize(sent.Width, rows), pixels.GetPixels(0, first), pixels.RowBytes);
            WriteRows(sent, asDrawn, first);
        }

        if (band + 1 < packing.Bands)
        {
            packing.Sent(band, giveBack);
        }
    }

    /// <summary>Writes rows unpacked, or as drawn, to their place in a picture of the whole.</summary>
    static void WriteRows(SKBitmap into, SKPixmap run, int row) =>
        Assert.True(run.ReadPixels(into.Info.WithSize(into.Width, run.Height), into.GetPixels() + (row * into.RowBytes), into.RowBytes));
}
