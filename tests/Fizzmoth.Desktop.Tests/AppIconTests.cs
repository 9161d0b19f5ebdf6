/*
 * Walks the icon files that AppIcon builds by the offsets and lengths written in them, and
 * compares the sizes they promise with the width in each PNG's own header. PngWidth serves both
 * tests and fails on data that is not a PNG.
 */
using System.Buffers.Binary;
using Fizzmoth.Tools.Package;

namespace Fizzmoth.Desktop.Tests;

public class AppIconTests
{
    [Fact]
    public void The_Windows_icon_holds_each_size_as_a_picture_where_its_directory_says()
    {
        byte[] ico = AppIcon.Ico();
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));

        var sizes = Enumerable.Range(0, count).Select(i =>
        {
            // The header takes 6 bytes and each entry 16, so the second entry starts at byte 22.
            var entry = ico.AsSpan(6 + (16 * i), 16);
            // One byte cannot hold 256, so the directory writes that size as 0.
            int stated = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(stated, PngWidth(ico.AsSpan(offset, length)));
            return stated;
        }).ToList();

        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void The_Mac_icon_holds_the_ordinary_and_Retina_sizes_up_to_1024()
    {
        byte[] icns = AppIcon.Icns();
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));

        var widths = new Dictionary<string, int>();
        for (int at = 8; at < icns.Length;)
        {
            // This length counts its own 8-byte head of type and length, so the picture is 8 bytes
            // shorter and the next entry starts right after it.
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            widths[System.Text.Encoding.ASCII.GetString(icns, at, 4)] = PngWidth(icns.AsSpan(at + 8, length - 8));
            at += length;
        }

        Assert.Equal(32, widths["ic11"]);
        Assert.Equal(256, widths["ic08"]);
        Assert.Equal(1024, widths["ic10"]);
    }

    static int PngWidth(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]));
        // The width follows the 8-byte signature and the first chunk's 4-byte length and 4-byte
        // type.
        return BinaryPrimitives.ReadInt32BigEndian(png[16..]);
    }
}
