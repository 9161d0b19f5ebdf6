namespace Fizzmoth.Engine;

/// <summary>The packed bytes, written once in parts of their own and then read from the start.</summary>
internal sealed class PackedParts(List<byte[]> all, long length = 0) : Stream
{
    /// <summary>
    /// The bytes of a part: small enough for the collector's young objects, where a block of the whole, and the ones it grew through,
    /// would each have stood in its heap of large objects until a full collection.
    /// </summary>
    public const int PartBytes = 16 * 1024;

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
