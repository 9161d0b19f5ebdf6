using System.IO.Compression;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// The rows of a large picture on its way to the card, packed without loss while they wait, so that they need not be held beside its
/// texture: with a software OpenGL the texture is the process's memory, whole, from the moment it is made, and the picture's pixels
/// stood beside it until they were sent. As the picture is handed over, every band but the first few is packed, each on its own and
/// side by side, from the pixels as drawn; as the frames make the texture, the pages of the bands packed by then are given back; and a
/// few bands ahead of the one being sent, each is unpacked into its own rows again, so that a frame sends the same bytes from the same
/// place as it would have, and only copies them.
/// </summary>
internal sealed class PackedPixels
{
    /// <summary>Pictures of fewer bytes go as they are drawn: their texture and pixels together are no top of the process's memory.</summary>
    public const long FewestBytesPacked = 1L << 20;

    /// <summary>
    /// The bands kept as drawn, at the start, and how far ahead of the band being sent the next is unpacked: a band is unpacked in
    /// about the time the card takes two, and a frame sends the bands of a large picture one after another.
    /// </summary>
    public const int BandsAhead = 3;

    // Packed once, unpacked once: the tighter the packing, the sooner each band is unpacked again, with runs of the same pixels.
    const CompressionLevel Level = CompressionLevel.Optimal;

    // Parts of the packed bytes, small enough for the collector's young objects: a block of the whole, and the ones it grew through,
    // would each have stood in its heap of large objects until a full collection.
    const int PartBytes = 16 * 1024;

    // What a band's packing or unpacking is at: a worker takes it only if it is still to be done, so that once stopped, none that
    // was only waiting for a worker touches the picture again.
    const int ToDo = 0, Under = 1, Done = 2;

    readonly SKImage image;
    readonly nint pixels;
    readonly int rowBytes;

    // By band; the first ones, kept as drawn, are never packed.
    readonly Parts?[] packed;
    readonly int[] packing;
    readonly int[] unpacking;
    readonly bool[] givenBack;
    readonly bool[] unpacked;

    // Set as the picture goes: whatever is under way ends at once.
    volatile bool stopped;

    PackedPixels(SKImage image, SKPixmap drawn, int rowsPerBand)
    {
        this.image = image;
        (pixels, rowBytes, RowsPerBand) = (drawn.GetPixels(), drawn.RowBytes, rowsPerBand);
        Bands = (image.Height + rowsPerBand - 1) / rowsPerBand;
        packed = new Parts?[Bands];
        (packing, unpacking) = (new int[Bands], new int[Bands]);
        (givenBack, unpacked) = (new bool[Bands], new bool[Bands]);
        for (int band = 0; band < Bands; band++)
        {
            if (band < BandsAhead)
            {
                packing[band] = Done;
            }
            else
            {
                int each = band;
                Task.Run(() => Pack(each));
            }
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
                bytes += IsPacked(band) ? packed[band]!.All.Count * (long)PartBytes : 0;
            }

            return bytes;
        }
    }

    /// <summary>The rows given back that are not being unpacked again yet.</summary>
    public long BytesAway { get; private set; }

    /// <summary>All the rows given back.</summary>
    public long BytesGivenBack { get; private set; }

    /// <summary>Whether a picture of that size is worth packing on its way to the card.</summary>
    public static bool Pays(int width, int height) => 4L * width * height >= FewestBytesPacked;

    /// <summary>
    /// Starts packing the picture's rows, all but its first bands; none for a picture not made of plain pixels, or of too few bands.
    /// The picture is read meanwhile, and may not go before <see cref="Stop"/>.
    /// </summary>
    public static PackedPixels? Start(SKImage image, int rowsPerBand)
    {
        using SKPixmap? drawn = image.PeekPixels();
        return drawn is { ColorType: SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul } && image.Height > BandsAhead * rowsPerBand
            ? new PackedPixels(image, drawn, rowsPerBand)
            : null;
    }

    /// <summary>
    /// Gives back the whole pages of the bands packed by now, before the texture is made beside them; the rest stay as drawn. Called
    /// once, on the frames.
    /// </summary>
    /// <returns>The bytes given back.</returns>
    public long GiveBackPacked(Action<nint, nint> giveBack)
    {
        long page = Environment.SystemPageSize;
        for (int band = BandsAhead; band < Bands && !stopped; band++)
        {
            if (!IsPacked(band))
            {
                continue;
            }

            // A run of bands packed, given back as one: only its two ends keep a page that rows beside it share.
            int last = band;
            while (last + 1 < Bands && IsPacked(last + 1))
            {
                last++;
            }

            long from = (Start(band) + page - 1) / page * page;
            long to = End(last) / page * page;
            if (to > from)
            {
                for (int each = band; each <= last; each++)
                {
                    givenBack[each] = true;
                }

                giveBack((nint)from, (nint)(to - from));
                BytesAway += to - from;
                BytesGivenBack += to - from;
            }

            band = last;
        }

        return BytesAway;
    }

    /// <summary>Has the band unpacked into its own rows ahead of its turn, if its pages were given back; called on the frames.</summary>
    public void UnpackAhead(int band)
    {
        if (band < Bands && givenBack[band] && !stopped && Volatile.Read(ref unpacking[band]) == ToDo)
        {
            BytesAway -= Math.Min(BytesAway, End(band) - Start(band));
            Task.Run(() => Unpack(band));
        }
    }

    /// <summary>
    /// Once its rows are as drawn again, to be sent: unpacked here if no worker has begun to, or waited for if one has; false if they
    /// could not be.
    /// </summary>
    public bool Ready(int band)
    {
        if (!givenBack[band])
        {
            return true;
        }

        if (Volatile.Read(ref unpacking[band]) == ToDo)
        {
            BytesAway -= Math.Min(BytesAway, End(band) - Start(band));
        }

        try
        {
            Unpack(band);
        }
        catch (Exception unpackable) when (unpackable is InvalidDataException or EndOfStreamException or OperationCanceledException)
        {
            return false;
        }

        Until(() => Volatile.Read(ref unpacking[band]) == Done);
        return Volatile.Read(ref unpacked[band]);
    }

    /// <summary>Has all the rows given back unpacked into place again, as drawn: for a picture that goes another way after all.</summary>
    public bool UnpackAll()
    {
        bool whole = true;
        for (int band = 0; band < Bands; band++)
        {
            whole &= Ready(band);
        }

        return whole;
    }

    /// <summary>Waits until every band to be packed is.</summary>
    internal void Packed()
    {
        for (int band = 0; band < Bands; band++)
        {
            Until(() => Volatile.Read(ref packing[band]) == Done);
        }
    }

    /// <summary>
    /// Ends whatever packing and unpacking is under way and waits for it, but not for what waits for a worker, which will find
    /// nothing to do: the picture may go after.
    /// </summary>
    public void Stop()
    {
        stopped = true;
        for (int band = 0; band < Bands; band++)
        {
            Interlocked.CompareExchange(ref packing[band], Done, ToDo);
            Interlocked.CompareExchange(ref unpacking[band], Done, ToDo);
            Until(() => Volatile.Read(ref packing[band]) != Under && Volatile.Read(ref unpacking[band]) != Under);
        }
    }

    /// <summary>Spins, yielding, until the band's worker is done: never asleep for a tick, as a frame waits for a fraction of a millisecond.</summary>
    static void Until(Func<bool> done)
    {
        var spinning = new SpinWait();
        while (!done())
        {
            spinning.SpinOnce(sleep1Threshold: -1);
        }
    }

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
            var parts = new Parts([]);
            using (var packs = new DeflateStream(parts, Level, leaveOpen: true))
            {
                using SKBitmap rows = Rows(band);
                ReadOnlySpan<byte> all = rows.GetPixelSpan();
                int bytes = 4 * image.Width;
                for (int row = 0; row < RowsOf(band) && !stopped; row++)
                {
                    packs.Write(all.Slice(row * rowBytes, bytes));
                }
            }

            if (!stopped)
            {
                Volatile.Write(ref packed[band], parts);
            }
        }
        finally
        {
            Volatile.Write(ref packing[band], Done);
        }
    }

    /// <summary>Unpacks the band into its own rows, unless another has taken it, or it was stopped before.</summary>
    void Unpack(int band)
    {
        if (Interlocked.CompareExchange(ref unpacking[band], Under, ToDo) != ToDo)
        {
            return;
        }

        try
        {
            Parts from = packed[band]!;
            using var rows = new DeflateStream(new Parts(from.All, from.Length), CompressionMode.Decompress);
            using SKBitmap into = Rows(band);
            Span<byte> all = into.GetPixelSpan();
            int bytes = 4 * image.Width;
            for (int row = 0; row < RowsOf(band) && !stopped; row++)
            {
                rows.ReadExactly(all.Slice(row * rowBytes, bytes));
            }

            Volatile.Write(ref unpacked[band], !stopped);
        }
        finally
        {
            Volatile.Write(ref unpacking[band], Done);
        }
    }

    /// <summary>The band's rows of the picture's own pixels, in place.</summary>
    SKBitmap Rows(int band)
    {
        var rows = new SKBitmap();
        rows.InstallPixels(new SKImageInfo(image.Width, RowsOf(band), SKColorType.Rgba8888, SKAlphaType.Premul), (nint)Start(band), rowBytes);
        return rows;
    }

    /// <summary>The packed bytes, written once in parts of their own and then read from the start.</summary>
    sealed class Parts(List<byte[]> all, long length = 0) : Stream
    {
        long read;

        public List<byte[]> All => all;

        public override long Length => length;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            while (buffer.Length > 0)
            {
                int inPart = (int)(length % PartBytes);
                if (inPart == 0)
                {
                    all.Add(new byte[PartBytes]);
                }

                int taken = Math.Min(buffer.Length, PartBytes - inPart);
                buffer[..taken].CopyTo(all[^1].AsSpan(inPart));
                buffer = buffer[taken..];
                length += taken;
            }
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            int inPart = (int)(read % PartBytes);
            int given = (int)Math.Min(Math.Min(buffer.Length, PartBytes - inPart), length - read);
            if (given <= 0)
            {
                return 0;
            }

            all[(int)(read / PartBytes)].AsSpan(inPart, given).CopyTo(buffer);
            read += given;
            return given;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
