using System.Runtime.InteropServices;
using Fizzmoth.Testing;
using SkiaSharp;
using static SDL.SDL3;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// Sends a picture of one band, tall ones and one wider than the card takes to the window's card, with its rows written to a texture
/// and drawn on a surface, giving back the rows sent as the game does, and tells how many textures the sending took, whether each
/// picture kept there paints pixel for pixel as the one drawn, and whether any texture is left once they are dropped.
/// </summary>
static unsafe class CardLargeImages
{
    public static int Send(GlWindow window)
    {
        // As in the game, the rows sent are given back as they go, so that a card that read them late would keep nothing of them.
        ProcessMemory.Settle();
        var told = new List<string>();
        var written = window.Textures is { } textures ? new CountedTextures(textures) : null;
        foreach (CountedTextures? each in new[] { written, null })
        {
            told.Add($"{(each is null ? "drawn" : "written")}: {Send(window.Card, each)}");
        }

        if (window.Textures is { } cardTextures)
        {
            told.Add($"packed: {SendPacked(window.Card, cardTextures)}");
        }

        Console.WriteLine(string.Join("; ", told));
        return 0;
    }

    /// <summary>
    /// Sends pictures whose rows were packed on their way and their pages given back, as the art thread has a large one's, and the
    /// same pictures as drawn, and tells whether bands were given back, whether the card was given the same bytes in the same places
    /// both ways, and kept the picture drawn; then each with its bands packed only as the ones before are sent, the first sent as
    /// drawn before a worker comes to it, and tells whether any page went twice and whether that worker packed it all the same; then
    /// one let go on its way while its bands are unpacked, and what it held after.
    /// </summary>
    static string SendPacked(GRContext card, ICardTextures textures)
    {
        var recording = new RecordingTextures(textures);
        var counted = new CountedTextures(recording);
        Rasters.WorkAhead(1, card, counted);
        Action<nint, nint> giveBack = Rasters.GiveBackPixels!;
        var pages = new HashSet<long>();
        int twice = 0;
        var large = new LargeImages
        {
            GiveBack = (from, length) =>
            {
                for (long page = from; page < from + length; page += Environment.SystemPageSize)
                {
                    twice += pages.Add(page) ? 0 : 1;
                }

                giveBack(from, length);
            },
        };
        var told = new List<string>();

        // Bands that end on a picture's last row, pictures whose last band is shorter than the rest, and rows longer than their pixels.
        foreach (var (width, height, spare) in new[] { (512, 1280, 0), (560, 1000, 0), (1131, 1131, 0), (4096, 300, 0), (301, 1777, 44) })
        {
            using SKImage drawn = TestPictures.Rows(width, height);
            byte[]? asDrawn = null;
            var sent = new List<string>();
            foreach (string way in new[] { "drawn", "packed", "in turn" })
            {
                var raster = new Raster();
                SKImage travelling = spare == 0 ? TestPictures.Rows(width, height) : Spaced(drawn, spare);
                var queued = new List<Action>();
                PackedPixels? packing = way switch
                {
                    "packed" => PackedPixels.Start(travelling, LargeImages.RowsPerBand(width)),
                    "in turn" => PackedPixels.Start(travelling, LargeImages.RowsPerBand(width), queued.Add),
                    _ => null,
                };

                // All packed before it is handed over; or every other band after the first before its texture is made, the one after
                // each of those as that is sent, and the first once it is sent.
                if (way == "packed")
                {
                    packing!.Packed();
                }

                for (int band = 2; band < queued.Count; band += 2)
                {
                    queued[band]();
                }

                pages.Clear();
                twice = 0;
                // Its texture made at the frames' ends, the last past the wait for bands not yet packed: as the frames go on then.
                bool onItsWay = large.Send(raster, travelling, packing);
                for (int end = 0; end <= (way == "in turn" ? LargeImages.FramesTextureWaits : 0); end++)
                {
                    large.MakeTextures();
                }

                bool packedOnceSent = false;
                Raster? kept = null;
                for (int band = 0; onItsWay && kept is null; band++)
                {
                    if (band % 2 == 0 && band + 1 < queued.Count)
                    {
                        queued[band + 1]();
                    }

                    if (!large.SendBand(out kept))
                    {
                        break;
                    }

                    if (band == 0 && queued.Count > 0)
                    {
                        long before = packing!.Bytes;
                        queued[0]();
                        packedOnceSent = packing.Bytes > before;
                    }
                }

                if (kept is null)
                {
                    sent.Add("not sent");
                    continue;
                }

                asDrawn ??= recording.Last;
                sent.Add($"{(Same(card, raster.Picture.Image, drawn) ? "same" : "changed")}{(packing is not null && recording.Last.AsSpan().SequenceEqual(asDrawn) ? " bytes" : "")}"
                    + (packing is not null && packing.BytesGivenBack < 4L * width * LargeImages.RowsPerBand(width) ? " nothing given back" : "")
                    + (twice > 0 ? $" {twice} pages given back twice" : "") + (packedOnceSent ? " packed once sent" : ""));
                large.DropAll();
            }

            told.Add($"{width}x{height} {string.Join(" / ", sent)}");
        }

        told.Add(Waits(large));

        // One let go after its first band, with the bands after it being unpacked: its texture goes, and it holds nothing more.
        SKImage dropped = TestPictures.Rows(1131, 1131);
        PackedPixels? unpacking = PackedPixels.Start(dropped, LargeImages.RowsPerBand(1131));
        unpacking?.Packed();
        if (large.Send(new Raster(), dropped, unpacking))
        {
            large.MakeTextures();
            large.SendBand(out _);
            large.DropAll();
            told.Add($"let go on its way, then {large.UploadBytes}");
        }

        Rasters.LeaveCard();
        card.Flush(submit: true, synchronous: true);
        told.Add($"textures left {counted.Left()}");
        return string.Join(", ", told);
    }

    /// <summary>
    /// Hands over the win's rays at their sharpest while no worker has packed a band, and tells at how many frames' ends its texture
    /// waited, whether a band went meanwhile, and what was resident as the texture was made beside what was before the picture was
    /// drawn, the texture and the packed bands aside: of its pixels, at most a band's pages, at each band's edge, by then. Then the same
    /// picture whose bands no worker comes to, whose texture is made once the wait is over.
    /// </summary>
    static string Waits(LargeImages large)
    {
        const int Size = 1131;
        long textureKb = 4L * Size * Size >> 10, bandKb = 4L * Size * LargeImages.RowsPerBand(Size) >> 10;
        var told = new List<string>();
        foreach (bool packs in new[] { true, false })
        {
            GC.Collect();
            long before = Resident();
            SKImage drawn = TestPictures.Rows(Size, Size);
            var queued = new List<Action>();
            PackedPixels packing = PackedPixels.Start(drawn, LargeImages.RowsPerBand(Size), queued.Add)!;
            int textures = large.TexturesForBands, ends = 0;
            bool sentEarly = false;
            if (!large.Send(new Raster(), drawn, packing))
            {
                return "not sent";
            }

            long beside = 0;
            while (large.TexturesForBands == textures && ends <= LargeImages.FramesTextureWaits + 1)
            {
                // Its workers come after the second frame's end.
                if (packs && ends == 2)
                {
                    queued.ForEach(pack => pack());
                }

                large.MakeTextures();
                ends++;
                beside = Resident() - before - textureKb - (packing.Bytes >> 10);
                if (large.TexturesForBands == textures)
                {
                    large.SendBand(out Raster? kept);
                    sentEarly |= kept is not null;
                }
            }

            told.Add($"{(packs ? "packed late" : "never packed")}: texture at frame end {ends}{(sentEarly ? ", sent before" : "")}"
                + (packs ? (beside <= bandKb ? ", beside at most a band" : $", beside {beside} KB of its pixels") : ""));
            large.DropAll();
        }

        return string.Join(", ", told);
    }

    static long Resident()
    {
        string line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }

    /// <param name="textures">The card's textures that rows are written to; without, a surface that bands are drawn on.</param>
    static string Send(GRContext card, ICardTextures? textures)
    {
        Rasters.WorkAhead(1, card, textures);
        var large = new LargeImages { GiveBack = Rasters.GiveBackPixels };
        var told = new List<string>();
        // Rows that hold more than their pixels, and a picture wider than any texture the card makes, which goes no way.
        int widest = 0;
        ((delegate* unmanaged<uint, int*, void>)SDL_GL_GetProcAddress("glGetIntegerv"))(0x0D33, &widest);
        foreach (var (width, height, spare) in new[] { (600, 210, 0), (300, 1001, 0), (301, 777, 44), (widest + 1, 40, 0) })
        {
            using SKImage drawn = TestPictures.Rows(width, height);
            var raster = new Raster();
            if (!large.Send(raster, spare == 0 ? TestPictures.Rows(width, height) : Spaced(drawn, spare)))
            {
                told.Add($"{(width > widest ? "wider than the card" : $"{width}x{height}")} not sent");
                continue;
            }

            int bands = 0;
            Raster? kept = null;
            while (kept is null && large.SendBand(out kept))
            {
                bands++;
            }

            told.Add($"{width}x{height} in {(bands == 1 ? "one band" : "bands")} {(Same(card, raster.Picture.Image, drawn) ? "same" : "changed")}");
        }

        told.Add($"textures {large.TexturesForBands}");

        // One let go on its way, as a picture is when the scene it was drawn for has gone.
        if (large.Send(new Raster(), TestPictures.Rows(300, 1001)))
        {
            large.SendBand(out _);
        }

        large.DropAll();
        Rasters.LeaveCard();
        if (textures is CountedTextures counted)
        {
            card.Flush(submit: true, synchronous: true);
            told.Add($"bands written {counted.Bands}, textures left {counted.Left()}");
        }

        return string.Join(", ", told);
    }

    /// <summary>A copy of the picture whose rows each hold that many bytes more than its pixels.</summary>
    internal static SKImage Spaced(SKImage picture, int spare)
    {
        var shape = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        int rowBytes = shape.RowBytes + spare;
        nint pixels = Marshal.AllocHGlobal(rowBytes * shape.Height);
        try
        {
            picture.ReadPixels(shape, pixels, rowBytes, 0, 0);
            return SKImage.FromPixelCopy(shape, pixels, rowBytes);
        }
        finally
        {
            Marshal.FreeHGlobal(pixels);
        }
    }

    /// <summary>Whether the picture kept, copied as it is onto a surface of the card and read back, has the drawn one's bytes.</summary>
    internal static bool Same(GRContext card, SKImage kept, SKImage drawn)
    {
        var shape = new SKImageInfo(drawn.Width, drawn.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(card, budgeted: false, shape);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(kept, 0, 0, SKSamplingOptions.Default, paint);
        using var read = new SKBitmap(shape);
        using var original = new SKBitmap(shape);
        return surface.ReadPixels(shape, read.GetPixels(), read.RowBytes, 0, 0)
            && drawn.ReadPixels(shape, original.GetPixels(), original.RowBytes, 0, 0)
            && read.Bytes.AsSpan().SequenceEqual(original.Bytes);
    }
}
