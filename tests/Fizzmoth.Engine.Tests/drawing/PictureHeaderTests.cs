/*
 * Checks that a picture's size is read from its encoded bytes alone, and that a photo's limits are
 * applied to that size. Real pictures are encoded on the spot, then cut short or patched at known
 * header offsets for the awkward cases.
 */
using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public sealed class PictureHeaderTests
{
    [Theory]
    [InlineData("png", 128, 96), InlineData("jpeg", 640, 48), InlineData("progressive jpeg", 300, 200)]
    public void The_size_is_read_from_the_header_of_a_real_picture(string kind, int width, int height)
    {
        byte[] encoded = Encode(width, height, kind == "png" ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg);
        if (kind == "progressive jpeg")
        {
            // The frame of a progressive picture has a marker of its own, behind a table that a baseline one may lack.
            int frame = Enumerable.Range(2, encoded.Length - 3).First(at => encoded[at] == 0xFF && encoded[at + 1] == 0xC0);
            // Only the marker changes; the data behind it stays baseline, which is enough for
            // reading the header.
            encoded[frame + 1] = 0xC2;
        }

        Assert.Equal((width, height), PictureHeader.SizeOf(encoded));
    }

    [Fact]
    public void What_is_no_png_or_jpeg_or_is_cut_short_has_no_size()
    {
        byte[] png = Encode(64, 64, SKEncodedImageFormat.Png);
        byte[] jpeg = Encode(64, 64, SKEncodedImageFormat.Jpeg);
        // A PNG has its width at bytes 16 to 19 and its height at 20 to 23, so 20 bytes hold just
        // the width. The last case is a JPEG start marker followed at once by the end marker.
        Assert.All(
            [png[..20], jpeg[..30], Encode(64, 64, SKEncodedImageFormat.Webp), [], "GIF89a"u8.ToArray(), [0xFF, 0xD8, 0xFF, 0xD9]],
            bytes => Assert.Null(PictureHeader.SizeOf(bytes)));
    }

    [Fact]
    public void A_picture_that_claims_to_be_huge_is_refused_before_decoding()
    {
        byte[] huge = Encode(64, 64, SKEncodedImageFormat.Png);
        // Overwrites the width, and below it the height, so the header claims 8192 a side while
        // the data still holds 64.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 8192);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(20), 8192);

        // In turn: within both limits, 600 wide against 512, a claimed side of 8192, and 2 MiB
        // against 1 MiB.
        Assert.Equal(
            [true, false, false, false],
            ((byte[][])[Encode(64, 64, SKEncodedImageFormat.Png), Encode(600, 64, SKEncodedImageFormat.Png), huge, new byte[2 << 20]])
                .Select(bytes => Photo.Fits(bytes, largestSide: 512, largestBytes: 1 << 20)));
    }

    static byte[] Encode(int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Coral);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, 90);
        return data.ToArray();
    }
}
