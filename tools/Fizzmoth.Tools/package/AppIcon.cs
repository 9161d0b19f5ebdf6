using System.Buffers.Binary;
using SkiaSharp;

namespace Fizzmoth.Tools.Package;

/// <summary>The game's icon, drawn from its own art at the sizes that each system asks for, in the files that each system reads.</summary>
public static class AppIcon
{
    const string ArtName = "brand/icon";

    /// <summary>The icon as a PNG of the given size.</summary>
    public static byte[] Png(int size)
    {
        using var image = Art.Get(ArtName).Rasterize(size, size);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A Windows icon file: each size as a PNG, which every Windows since Vista reads.</summary>
    public static byte[] Ico()
    {
        int[] sizes = [16, 24, 32, 48, 64, 128, 256];
        byte[][] images = [.. sizes.Select(Png)];
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)sizes.Length);
        int offset = 6 + (16 * sizes.Length);
        for (int i = 0; i < sizes.Length; i++)
        {
            // A width or height of 256 is written as 0.
            writer.Write((byte)(sizes[i] % 256));
            writer.Write((byte)(sizes[i] % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }

        foreach (var image in images)
        {
            writer.Write(image);
        }

        writer.Flush();
        return file.ToArray();
    }

    /// <summary>A Mac icon file, with the ordinary and the Retina sizes as PNGs.</summary>
    public static byte[] Icns()
    {
        (string Type, int Size)[] kinds =
        [
            ("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64), ("ic07", 128),
            ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
        ];
        var drawn = kinds.Select(kind => kind.Size).Distinct().ToDictionary(size => size, Png);
        var chunks = kinds.Select(kind => (kind.Type, Data: drawn[kind.Size])).ToList();
        using var file = new MemoryStream();
        WriteChunk(file, "icns", 8 + chunks.Sum(chunk => 8 + chunk.Data.Length), []);
        foreach (var (type, data) in chunks)
        {
            WriteChunk(file, type, 8 + data.Length, data);
        }

        return file.ToArray();
    }

    // Icon files of the Mac are big-endian, each part led by its four-letter type and its length with the header.
    static void WriteChunk(Stream file, string type, int length, byte[] data)
    {
        Span<byte> header = stackalloc byte[8];
        System.Text.Encoding.ASCII.GetBytes(type, header[..4]);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        file.Write(header);
        file.Write(data);
    }
}
