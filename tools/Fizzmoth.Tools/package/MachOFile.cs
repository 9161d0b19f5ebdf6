using System.Buffers.Binary;

namespace Fizzmoth.Tools.Package;

/// <summary>
/// What a Mac program or library holds, read from its load commands: for each processor it was built for, whether it carries a
/// code signature. Apple silicon refuses to run code that has none.
/// </summary>
public sealed record MachOFile(IReadOnlyList<MachOSlice> Slices)
{
    const uint Thin64 = 0xFEEDFACF;
    const uint Universal = 0xCAFEBABE;
    const uint CodeSignature = 0x1D;
    const int Thin64HeaderSize = 32;

    /// <summary>Whether a file that begins with these four bytes may be a Mach-O file.</summary>
    public static bool MayBegin(ReadOnlySpan<byte> start) =>
        BinaryPrimitives.ReadUInt32LittleEndian(start) == Thin64 || BinaryPrimitives.ReadUInt32BigEndian(start) == Universal;

    /// <summary>The Mach-O file in these bytes; null if they are something else, such as a .NET assembly or a picture.</summary>
    /// <exception cref="InvalidDataException">It begins as a Mach-O file and then breaks off or contradicts itself.</exception>
    public static MachOFile? Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 8)
        {
            return null;
        }

        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes) == Thin64)
        {
            return new MachOFile([ReadThin(bytes)]);
        }

        // Java class files share the universal magic; their next word is a version far above any count of slices.
        uint count = BinaryPrimitives.ReadUInt32BigEndian(bytes[4..]);
        if (BinaryPrimitives.ReadUInt32BigEndian(bytes) != Universal || count is 0 or > 16)
        {
            return null;
        }

        var slices = new List<MachOSlice>();
        for (int i = 0; i < count; i++)
        {
            var entry = Within(bytes, 8 + (20 * i), 20);
            int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]));
            int size = checked((int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
            slices.Add(ReadThin(Within(bytes, offset, size)));
        }

        return new MachOFile(slices);
    }

    static MachOSlice ReadThin(ReadOnlySpan<byte> slice)
    {
        var header = Within(slice, 0, Thin64HeaderSize);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Thin64)
        {
            throw new InvalidDataException("A slice of a universal Mac file is not a 64-bit Mach-O file.");
        }

        var cpu = (MachOCpu)BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
        uint commands = BinaryPrimitives.ReadUInt32LittleEndian(header[16..]);
        bool signed = false;
        int at = Thin64HeaderSize;
        for (uint i = 0; i < commands; i++)
        {
            var command = Within(slice, at, 8);
            int size = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(command[4..]));
            if (size < 8)
            {
                throw new InvalidDataException("A load command of a Mac file is shorter than its own header.");
            }

            Within(slice, at, size);

            signed |= BinaryPrimitives.ReadUInt32LittleEndian(command) == CodeSignature;
            at += size;
        }

        return new MachOSlice(cpu, signed);
    }

    static ReadOnlySpan<byte> Within(ReadOnlySpan<byte> bytes, int offset, int length) =>
        offset >= 0 && length >= 0 && offset <= bytes.Length - length
            ? bytes.Slice(offset, length)
            : throw new InvalidDataException("A Mac file ends before what its headers describe.");
}
