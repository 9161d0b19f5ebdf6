using Fizzmoth.Testing;
using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// Holds large pictures sent to the window's card for a return, as the map's ground is while a level holds the screen: each is read
/// back and packed, its texture let go, and sent again; and tells whether the card was given the same bytes in the same places as when
/// the picture was first sent, whether it paints pixel for pixel as the one drawn, and what a packed copy leaves once its hold ends.
/// </summary>
static class CardHeldImages
{
    public static int Tell(GlWindow window)
    {
        if (window.Textures is not { } textures)
        {
            Console.WriteLine("no textures");
            return 0;
        }

        var recording = new RecordingTextures(textures);
        var counted = new CountedTextures(recording);
        Rasters.WorkAhead(1, window.Card, counted);
        var large = new LargeImages { GiveBack = Rasters.GiveBackPixels };
        var told = new List<string>();

        // A ground as the map shows it, a square one, and one whose last band is a few rows.
        foreach (var (width, height) in new[] { (540, 1998), (1131, 1131), (301, 1747) })
        {
            using SKImage drawn = TestPictures.Rows(width, height);
            var set = new RasterSet(null!);
            var raster = new Raster { Set = set };
            byte[] first = Sent(large, recording, raster, TestPictures.Rows(width, height));
            set.IsHeldForReturn = true;
            bool letGo = Packed(large, raster);
            long packed = large.Bytes;
            int texturesBefore = large.TexturesForBands;
            bool onItsWay = large.SendHeld(raster) && large.SendHeld(raster);
            int bands = 0;
            while (!raster.IsReady && large.SendBand(out _))
            {
                bands++;
            }

            told.Add($"{width}x{height} {(letGo ? "texture let go" : "texture kept")}, packed {(packed < 4L * width * height / 4 ? "small" : $"{packed}")}, "
                + $"{(onItsWay ? "sent again" : "not sent")} in {bands} bands to {large.TexturesForBands - texturesBefore} texture, "
                + $"{(recording.Last.AsSpan().SequenceEqual(first) ? "same bytes" : "other bytes")} {(CardLargeImages.Same(window.Card, raster.Picture.Image, drawn) ? "same" : "changed")}, "
                + $"then {large.Bytes - (4L * width * height)}");

            // Still held, as the scene come back draws it: it is not taken back.
            raster.LastFrame = 1;
            for (int frame = 0; frame < 10_000 && raster.IsReady; frame++)
            {
                large.PackHeld(() => true, unusedSince: 1);
                Thread.Yield();
            }

            told[^1] += raster.IsReady && raster.Held is null ? ", kept while drawn" : ", taken back while drawn";
            set.IsHeldForReturn = false;
            large.DropAll();
        }

        // One whose hold ends while it is packed: its copy goes with the next frame, and it is drawn anew when wanted.
        {
            var set = new RasterSet(null!);
            var raster = new Raster { Set = set };
            Sent(large, recording, raster, TestPictures.Rows(540, 1998));
            set.IsHeldForReturn = true;
            Packed(large, raster);
            set.IsHeldForReturn = false;
            large.PackHeld(() => true, long.MaxValue);
            told.Add($"hold ended: {large.Bytes}, {(raster.Held is null && !large.SendHeld(raster) ? "not sent" : "sent")}");
        }

        // One whose hold ends on its way: it goes on, and keeps only its texture; one let go on its way leaves nothing.
        foreach (bool dropped in new[] { false, true })
        {
            var set = new RasterSet(null!);
            var raster = new Raster { Set = set };
            Sent(large, recording, raster, TestPictures.Rows(540, 1998));
            set.IsHeldForReturn = true;
            Packed(large, raster);
            large.SendHeld(raster);
            large.SendBand(out _);
            set.IsHeldForReturn = false;
            large.PackHeld(() => true, long.MaxValue);
            if (dropped)
            {
                large.DropAll();
                told.Add($"let go on its way: {large.Bytes}");
                continue;
            }

            while (!raster.IsReady && large.SendBand(out _))
            {
            }

            told.Add($"hold ended on its way: {(raster.IsReady ? "kept" : "not kept")}, {large.Bytes - (4L * 540 * 1998)}");
            large.DropAll();
        }

        Rasters.LeaveCard();
        window.Card.Flush(submit: true, synchronous: true);
        told.Add($"textures left {counted.Left()}");
        Console.WriteLine(string.Join(", ", told));
        return 0;
    }

    /// <summary>Sends the picture to the card a band at a time, and gives what the card's texture was given.</summary>
    static byte[] Sent(LargeImages large, RecordingTextures recording, Raster raster, SKImage picture)
    {
        large.Send(raster, picture);
        while (!raster.IsReady && large.SendBand(out _))
        {
        }

        return [.. recording.Last];
    }

    /// <summary>
    /// Has the frames pack the held picture, as many as it takes the workers; whether its texture went. Waits in frames, never a time.
    /// </summary>
    static bool Packed(LargeImages large, Raster raster)
    {
        for (int frame = 0; frame < 1_000_000 && raster.IsReady; frame++)
        {
            large.PackHeld(() => true, long.MaxValue);
            Thread.Yield();
        }

        return !raster.IsReady && raster.Held is not null;
    }
}
