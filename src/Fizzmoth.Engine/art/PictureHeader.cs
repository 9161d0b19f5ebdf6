using System.Buffers.Binary;

namespace Fizzmoth.Engine;

/// <summary>The size that a PNG or JPEG file claims, read from its first bytes, before anything is decoded.</summary>
public static class PictureHeader
{
    static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Null for bytes that are neither, or whose header is cut short.</summary>
    public static (int Width, int Height)? SizeOf(ReadOnlySpan<byte> encoded) =>
        encoded.StartsWith(PngSignature) ? PngSize(encoded)
        : encoded is [0xFF, 0xD8, ..] ? JpegSize(encoded)
        : null;

    /// <summary>The first chunk of a PNG is its header, which opens with the width and the height.</summary>
    static (int, int)? PngSize(ReadOnlySpan<byte> png) =>
        png.Length >= 24 && png[12..16].SequenceEqual("IHDR"u8)
            ? Positive(BinaryPrimitives.ReadUInt32BigEndian(png[16..]), BinaryPrimitives.ReadUInt32BigEndian(png[20..]))
            : null;

    /// <summary>A JPEG is a run of segments, each a marker and a length; a start-of-frame segment holds the size.</summary>
    static (int, int)? JpegSize(ReadOnlySpan<byte> jpeg)
    {
        int at = 2;
        while (at + 4 <= jpeg.Length)
        {
            if (jpeg[at] != 0xFF)
            {
                return null;
            }

            byte marker = jpeg[at + 1];
            if (marker is 0xFF)
            {
                at++;
                continue;
            }

            if (marker is 0x01 or (>= 0xD0 and <= 0xD7))
            {
                at += 2;
                continue;
            }

            int length = BinaryPrimitives.ReadUInt16BigEndian(jpeg[(at + 2)..]);
            bool frame = marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);
            if (frame)
            {
                return at + 9 <= jpeg.Length && length >= 7
                    ? Positive(BinaryPrimitives.ReadUInt16BigEndian(jpeg[(at + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(jpeg[(at + 5)..]))
                    : null;
            }

            if (marker is 0xD9 or 0xDA || length < 2)
            {
                return null;
            }

            at += 2 + length;
        }

        return null;
    }

    static (int, int)? Positive(uint width, uint height) =>
        width is > 0 and <= int.MaxValue && height is > 0 and <= int.MaxValue ? ((int)width, (int)height) : null;
}
