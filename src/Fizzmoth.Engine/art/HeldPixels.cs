using System.IO.Compression;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// A large picture held for a scene's return, kept packed without loss on the processor's side in place of its texture: with a
/// software OpenGL a texture is the process's memory, whole, for as long as it is held. As the hold begins it is read back from the
/// card a band at a time, each band packed on a worker, and its texture goes once all of them are; on the return it goes to the card
/// again a band at a time, each unpacked into the rows of one band, the next one's while the frame goes on.
/// </summary>
internal sealed class HeldPixels
{
    // Packed once, unpacked once: the tighter the packing, the sooner each band is unpacked again, with runs of the same pixels.
    const CompressionLevel Level = CompressionLevel.Optimal;

    /// <summary>
    /// Pictures held of fewer bytes keep their textures: a held one is packed and unpacked once a hold, and its texture spared for
    /// all of the hold.
    /// </summary>
    public const long FewestBytesPacked = 1L << 20;

    // Bands read back and waiting for a worker to pack them, at most: each holds its rows meanwhile.
    const int ReadAhead = 2;

    readonly PackedParts?[] packed;
    int read;
    int packing;
    volatile bool failed;

    // The rows of one band as it goes to the card again, and the band being unpacked into them ahead of its turn.
    SKBitmap? rows;
    Task<bool>? unpacking;
    int unpackingBand = -1;

    /// <summary>Whether a picture of that size held for a return is worth keeping packed.</summary>
    public static bool Pays(int width, int height) => 4L * width * height >= FewestBytesPacked;

    public HeldPixels(Raster raster, int width, int height, int rowsPerBand)
    {
        (Raster, Width, Height, RowsPerBand) = (raster, width, height, rowsPerBand);
        Bands = (height + rowsPerBand - 1) / rowsPerBand;
        packed = new PackedParts?[Bands];
    }

    public Raster Raster { get; }

    public int Width { get; }

    public int Height { get; }

    public int RowsPerBand { get; }

    public int Bands { get; }

    /// <summary>Whether every band has been read back and packed; until then the texture is kept.</summary>
    public bool IsPacked => read == Bands && Volatile.Read(ref packing) == 0 && !failed;

    /// <summary>Whether it could not be read back or packed: the texture is then held as it is.</summary>
    public bool Failed => failed;

    /// <summary>Whether it is being sent to the card again.</summary>
    public bool IsOnItsWay { get; set; }

    /// <summary>What it holds: the bands packed so far, and the rows of a band on its way to the card.</summary>
    public long Bytes
    {
        get
        {
            long bytes = rows is null ? 0 : 4L * Width * RowsPerBand;
            for (int band = 0; band < Bands; band++)
            {
                bytes += Volatile.Read(ref packed[band]) is { } parts ? parts.All.Count * (long)PackedParts.PartBytes : 0;
            }

            return bytes;
        }
    }

    /// <summary>
    /// Reads the next band back from the picture on the card and has it packed on a worker; called on the frames.
    /// </summary>
    /// <returns>False once every band is read, where enough wait for a worker, or where the card could not give it.</returns>
    public bool ReadBand(SKImage onCard)
    {
        if (read == Bands || failed || Volatile.Read(ref packing) >= ReadAhead)
        {
            return false;
        }

        int band = read;
        var shape = new SKImageInfo(Width, RowsOf(band), SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new SKBitmap(shape);
        if (!onCard.ReadPixels(shape, pixels.GetPixels(), pixels.RowBytes, 0, band * RowsPerBand))
        {
            pixels.Dispose();
            failed = true;
            return false;
        }

        read++;
        Interlocked.Increment(ref packing);
        Task.Run(() =>
        {
            try
            {
                var parts = new PackedParts([]);
                using (var packs = new DeflateStream(parts, Level, leaveOpen: true))
                {
                    packs.Write(pixels.GetPixelSpan());
                }

                Volatile.Write(ref packed[band], parts);
            }
            catch (Exception unpackable) when (unpackable is IOException or OutOfMemoryException)
            {
                failed = true;
            }
            finally
            {
                pixels.Dispose();
                Interlocked.Decrement(ref packing);
            }
        });
        return true;
    }

    /// <summary>
    /// The rows of the band, unpacked: waited for if a worker unpacks them, unpacked here otherwise. Valid until the next band is
    /// asked for; none if they could not be had.
    /// </summary>
    public SKPixmap? Unpacked(int band)
    {
        rows ??= new SKBitmap(new SKImageInfo(Width, RowsPerBand, SKColorType.Rgba8888, SKAlphaType.Premul));
        bool whole = unpackingBand == band && unpacking is not null ? unpacking.GetAwaiter().GetResult() : Unpack(band);
        (unpacking, unpackingBand) = (null, -1);
        return whole ? new SKPixmap(rows.Info.WithSize(Width, RowsOf(band)), rows.GetPixels(), rows.RowBytes) : null;
    }

    /// <summary>Has a worker unpack the band into the rows, once the band before it has been copied from them.</summary>
    public void UnpackAhead(int band)
    {
        if (band < Bands && rows is not null && unpacking is null)
        {
            (unpacking, unpackingBand) = (Task.Run(() => Unpack(band)), band);
        }
    }

    /// <summary>Lets go of the packed bands and the rows, once no worker unpacks into them.</summary>
    public void LetGo()
    {
        try
        {
            unpacking?.Wait();
        }
        catch (AggregateException)
        {
            // Nothing unpacked is used after.
        }

        (unpacking, unpackingBand) = (null, -1);
        rows?.Dispose();
        rows = null;
        Array.Clear(packed);
        failed = true;
    }

    int RowsOf(int band) => Math.Min(RowsPerBand, Height - (band * RowsPerBand));

    bool Unpack(int band)
    {
        if (rows is not { } into || Volatile.Read(ref packed[band]) is not { } from)
        {
            return false;
        }

        try
        {
            using var unpacks = new DeflateStream(new PackedParts(from.All, from.Length), CompressionMode.Decompress);
            unpacks.ReadExactly(into.GetPixelSpan()[..(RowsOf(band) * into.RowBytes)]);
            return true;
        }
        catch (Exception unpackable) when (unpackable is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
    }
}
