using System.Diagnostics;
using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// The rows of a large picture on its way to the card, packed without loss while they wait, so that they need not be held beside its
/// texture: with a software OpenGL the texture is the process's memory, whole, from the moment it is made, and the picture's pixels
/// stood beside it until they were sent. As the picture is handed over, each band is packed on its own and side by side, from the pixels
/// as drawn; the pages of the bands packed by the time the texture is made, and of those packed after before their turn, are given back.
/// A band whose pages went is unpacked by the frame that sends it, a few rows at a time into a small buffer that stays in the processor's
/// cache, and written to the texture from there: the rows the card is given are the picture's, in the same places. A band still as drawn
/// in its turn is sent as it is: no worker comes to it after, and its pages go once none is still in it. No page goes twice. A band of the win's
/// rays unpacks in one to two tenths of a millisecond, a little more than its copy: less than a wait for a worker that lost its core,
/// and less than writing the rows into pages that were given back, each of which the system hands out anew.
/// </summary>
internal sealed class PackedPixels
{
    /// <summary>
    /// Pictures of fewer bytes go as they are drawn: their texture and pixels together are no top of the process's memory, and the
    /// frames that send them, the first levels' among them, spend nothing on unpacking. The win's rays at their sharpest are more.
    /// </summary>
    public const long FewestBytesPacked = 4L << 20;

    // Packed once, unpacked once: the tighter the packing, the sooner each band is unpacked again, with runs of the same pixels.
    const CompressionLevel Level = CompressionLevel.Optimal;

    // The rows unpacked at a time on their way to the card: few enough to stay in the processor's cache between the two.
    const int BytesUnpackedAtATime = 64 * 1024;

    // What a band's packing is at: a worker takes it only if it is still to be done, so that once stopped, none that was only waiting
    // for a worker touches the picture again.
    const int ToDo = 0, Under = 1, Done = 2;

    readonly SKImage image;
    readonly nint pixels;
    readonly int rowBytes;

    // By band.
    readonly PackedParts?[] packed;
    readonly int[] packing;

    // By page, from the one the first row begins in: whether it went.
    readonly bool[] pageGone;
    readonly long firstPage;

    // The rows unpacked on their way to the card, on the frames' thread: one buffer for all pictures, which never moves.
    [ThreadStatic]
    static byte[]? unpacked;

    // Set as the picture goes: whatever is under way ends at once.
    volatile bool stopped;

    // The bands sent to the card, the first ones: a worker still packing one ends, and keeps nothing of it.
    volatile int bandsSent;

    PackedPixels(SKImage image, SKPixmap drawn, int rowsPerBand, Action<Action> onWorker)
    {
        this.image = image;
        (pixels, rowBytes, RowsPerBand) = (drawn.GetPixels(), drawn.RowBytes, rowsPerBand);
        Bands = (image.Height + rowsPerBand - 1) / rowsPerBand;
        packed = new PackedParts?[Bands];
        packing = new int[Bands];
        long page = Environment.SystemPageSize;
        firstPage = pixels / page * page;
        pageGone = new bool[(End(Bands - 1) - firstPage + page - 1) / page];
        for (int band = 0; band < Bands; band++)
        {
            int each = band;
            onWorker(() => Pack(each));
        }
    }

    public int RowsPerBand { get; }

    public int Bands { get; }

    /// <summary>What its pixels hold packed, of the bands packed so far.</summary>
    public long Bytes
    {
        get
        {
            long bytes = 0;
            for (int band = 0; band < Bands; band++)
            {
                bytes += IsPacked(band) && packed[band] is { } parts ? parts.All.Count * (long)PackedParts.PartBytes : 0;
            }

            return bytes;
        }
    }

    /// <summary>Whether no band waits for a worker or is under one: each is packed, or was stopped.</summary>
    public bool AllPacked
    {
        get
        {
            for (int band = 0; band < Bands; band++)
            {
                if (Volatile.Read(ref packing[band]) != Done)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>All the rows given back.</summary>
    public long BytesGivenBack { get; private set; }

    /// <summary>Whether a picture of that size is worth packing on its way to the card.</summary>
    public static bool Pays(int width, int height) => 4L * width * height >= FewestBytesPacked;

    /// <summary>
    /// Starts packing the picture's rows; none for a picture not made of plain pixels, or of a single band. The picture is read
    /// meanwhile, and may not go before <see cref="Stop"/>.
    /// </summary>
    /// <param name="onWorker">Runs each band's packing; on the pool's workers unless told otherwise, as a test tells when each is packed.</param>
    public static PackedPixels? Start(SKImage image, int rowsPerBand, Action<Action>? onWorker = null)
    {
        using SKPixmap? drawn = image.PeekPixels();
        return drawn is { ColorType: SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul } && image.Height > rowsPerBand
            ? new PackedPixels(image, drawn, rowsPerBand, onWorker ?? OnPool)
            : null;
    }

    /// <summary>What the picture's rows from that band on hold: those as drawn, and all that is packed.</summary>
    public long BytesFrom(int band)
    {
        long page = Environment.SystemPageSize, from = Start(band), held = Bytes + End(Bands - 1) - from;
        for (long at = from / page * page; at < End(Bands - 1); at += page)
        {
            held -= IsGone(at) ? Math.Min(at + page, End(Bands - 1)) - Math.Max(at, from) : 0;
        }

        return held;
    }

    /// <summary>
    /// Gives back the whole pages of the bands from that one on that are packed by now, and of the bands sent that no worker is
    /// still in, but none given back before; the rest stay as drawn. Called on the frames: before the texture is made beside them,
    /// and as each band is sent.
    /// </summary>
    /// <returns>The bytes given back.</returns>
    public long GiveBackPacked(int first, Action<nint, nint> giveBack)
    {
        long page = Environment.SystemPageSize, bytes = 0;
        for (int band = 0; band < Bands && !stopped; band++)
        {
            if (!Goes(band, first))
            {
                continue;
            }

            // A run of bands that may go, given back as one: only its two ends keep a page that rows beside it share.
            int last = band;
            while (last + 1 < Bands && Goes(last + 1, first))
            {
                last++;
            }

            long from = (Start(band) + page - 1) / page * page;
            for (long to = End(last) / page * page; from < to;)
            {
                // Pages that went before are skipped: each goes once.
                while (from < to && IsGone(from))
                {
                    from += page;
                }

                long end = from;
                while (end < to && !IsGone(end))
                {
                    pageGone[(end - firstPage) / page] = true;
                    end += page;
                }

                if (end > from)
                {
                    giveBack((nint)from, (nint)(end - from));
                    bytes += end - from;
                }

                from = end;
            }

            band = last;
        }

        BytesGivenBack += bytes;
        return bytes;
    }

    /// <summary>
    /// Once the band is on the card, from its rows as drawn or unpacked: no worker packs it or any before it from then on, and their
    /// packed bytes go. Gives back the pages of the bands sent, and of those after that are packed by now, as
    /// <see cref="GiveBackPacked"/>; a band a worker was still in gives back its pages with a later band, once the worker has left it.
    /// </summary>
    /// <returns>The bytes given back.</returns>
    public long Sent(int band, Action<nint, nint> giveBack)
    {
        bandsSent = Math.Max(bandsSent, band + 1);
        for (int each = 0; each < bandsSent; each++)
        {
            // One only waiting for a worker is done with: the worker finds nothing to do.
            if (Interlocked.CompareExchange(ref packing[each], Done, ToDo) == Done)
            {
                Volatile.Write(ref packed[each], null);
            }
        }

        return GiveBackPacked(band + 1, giveBack);
    }

    /// <summary>Whether any of the band's rows went: it is then sent through <see cref="Write"/>, unpacked on its way.</summary>
    public bool IsAway(int band)
    {
        long page = Environment.SystemPageSize;
        for (long at = Start(band) / page * page; at < End(band); at += page)
        {
            if (IsGone(at))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Unpacks a band whose rows went, a few rows at a time, and has each run written where it belongs: the rows, and the first of
    /// them. False if the band could not be unpacked whole; what was written of it then is not to be used.
    /// </summary>
    /// <param name="to">Where the rows go, handed to <paramref name="write"/>: with a lambda of its own, a frame would allocate.</param>
    /// <param name="unpacking">The time spent unpacking, apart from the writing.</param>
    public bool Write<TTo>(int band, TTo to, Action<TTo, SKPixmap, int> write, out TimeSpan unpacking)
    {
        unpacking = TimeSpan.Zero;
        int width = image.Width, rowsAtATime = Math.Max(1, BytesUnpackedAtATime / (4 * width));
        if (unpacked is null || unpacked.Length < 4 * width * rowsAtATime)
        {
            unpacked = GC.AllocateUninitializedArray<byte>(Math.Max(BytesUnpackedAtATime, 4 * width), pinned: true);
        }

        nint into = Marshal.UnsafeAddrOfPinnedArrayElement(unpacked, 0);

        try
        {
            PackedParts from = packed[band]!;
            using var rows = new DeflateStream(new PackedParts(from.All, from.Length), CompressionMode.Decompress);
            for (int row = 0; row < RowsOf(band); row += rowsAtATime)
            {
                int count = Math.Min(rowsAtATime, RowsOf(band) - row);
                long started = Stopwatch.GetTimestamp();
                rows.ReadExactly(unpacked.AsSpan(0, 4 * width * count));
                unpacking += Stopwatch.GetElapsedTime(started);
                using var run = new SKPixmap(new SKImageInfo(width, count, SKColorType.Rgba8888, SKAlphaType.Premul), into, 4 * width);
                write(to, run, (band * RowsPerBand) + row);
            }

            return true;
        }
        catch (Exception unpackable) when (unpackable is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
    }

    /// <summary>Has all the rows given back unpacked into place again, as drawn: for a picture that goes another way after all.</summary>
    public bool UnpackAll()
    {
        bool whole = true;
        for (int band = 0; band < Bands; band++)
        {
            whole &= !IsAway(band) || Unpack(band);
        }

        if (whole)
        {
            Array.Clear(pageGone);
        }

        return whole;
    }

    /// <summary>Waits until every band to be packed is.</summary>
    internal void Packed()
    {
        for (int band = 0; band < Bands; band++)
        {
            Until(band, Done);
        }
    }

    /// <summary>
    /// Ends whatever packing is under way and waits for it, but not for what waits for a worker, which will find nothing to do: the
    /// picture may go after. Called on the frames.
    /// </summary>
    public void Stop()
    {
        stopped = true;
        for (int band = 0; band < Bands; band++)
        {
            Interlocked.CompareExchange(ref packing[band], Done, ToDo);
            Until(band, Done);
        }
    }

    /// <summary>Spins, yielding, until the band's packing is done: a worker stopped ends within a row.</summary>
    void Until(int band, int state)
    {
        var spinning = new SpinWait();
        while (Volatile.Read(ref packing[band]) != state)
        {
            spinning.SpinOnce(sleep1Threshold: -1);
        }
    }

    static void OnPool(Action pack) => Task.Run(pack);

    /// <summary>
    /// Whether the band's rows may go: sent, and no worker in it; or not yet sent, from that band on, and packed, to be unpacked on its
    /// way.
    /// </summary>
    bool Goes(int band, int first) =>
        band < bandsSent ? Volatile.Read(ref packing[band]) == Done : band >= first && IsPacked(band);

    bool IsGone(long page) => pageGone[(page - firstPage) / Environment.SystemPageSize];

    bool IsPacked(int band) => Volatile.Read(ref packing[band]) == Done && Volatile.Read(ref packed[band]) is not null;

    long Start(int band) => pixels + ((long)band * RowsPerBand * rowBytes);

    long End(int band) => pixels + ((long)Math.Min(image.Height, (band + 1) * RowsPerBand) * rowBytes);

    int RowsOf(int band) => Math.Min(RowsPerBand, image.Height - (band * RowsPerBand));

    /// <summary>Packs the band's rows, unless it was stopped before a worker came to it.</summary>
    void Pack(int band)
    {
        if (Interlocked.CompareExchange(ref packing[band], Under, ToDo) != ToDo)
        {
            return;
        }

        try
        {
            var parts = new PackedParts([]);
            using (var packs = new DeflateStream(parts, Level, leaveOpen: true))
            {
                using SKBitmap rows = Rows(band);
                ReadOnlySpan<byte> all = rows.GetPixelSpan();
                int bytes = 4 * image.Width;
                for (int row = 0; row < RowsOf(band) && !stopped && band >= bandsSent; row++)
                {
                    packs.Write(all.Slice(row * rowBytes, bytes));
                }
            }

            if (!stopped && band >= bandsSent)
            {
                Volatile.Write(ref packed[band], parts);
            }
        }
        finally
        {
            Volatile.Write(ref packing[band], Done);
        }
    }

    /// <summary>Unpacks the band into its own rows, on the frames.</summary>
    bool Unpack(int band)
    {
        try
        {
            PackedParts from = packed[band]!;
            using var rows = new DeflateStream(new PackedParts(from.All, from.Length), CompressionMode.Decompress);
            using SKBitmap into = Rows(band);
            Span<byte> all = into.GetPixelSpan();
            int bytes = 4 * image.Width;
            for (int row = 0; row < RowsOf(band); row++)
            {
                rows.ReadExactly(all.Slice(row * rowBytes, bytes));
            }

            return true;
        }
        catch (Exception unpackable) when (unpackable is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
    }

    /// <summary>The band's rows of the picture's own pixels, in place.</summary>
    SKBitmap Rows(int band)
    {
        var rows = new SKBitmap();
        rows.InstallPixels(new SKImageInfo(image.Width, RowsOf(band), SKColorType.Rgba8888, SKAlphaType.Premul), (nint)Start(band), rowBytes);
        return rows;
    }
}
