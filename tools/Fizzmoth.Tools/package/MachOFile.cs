using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Fizzmoth.Tools.Package;

/// <summary>
/// What a Mac program or library holds, read from its load commands: for each processor it was built for, whether it carries a
/// code signature that matches its code. Apple silicon refuses to run code that has none.
/// </summary>
public sealed record MachOFile(IReadOnlyList<MachOSlice> Slices)
{
    const uint Thin64 = 0xFEEDFACF;
    const uint Universal = 0xCAFEBABE;
    const uint CodeSignature = 0x1D;
    const uint SignatureBlobs = 0xFADE0CC0;
    const uint CodeDirectoryMagic = 0xFADE0C02;
    const uint CodeDirectorySlot = 0;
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

            var whole = Within(slice, at, size);
            if (BinaryPrimitives.ReadUInt32LittleEndian(command) == CodeSignature && size >= 16)
            {
                int offset = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(whole[8..]));
                int length = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(whole[12..]));
                signed = CodeSignatureSeals(slice, offset, Within(slice, offset, length));
            }

            at += size;
        }

        return new MachOSlice(cpu, signed);
    }

    // The signature's code directory holds a hash of each page of the code before it; the Mac kills a process whose pages
    // differ from theirs, so a signature that no longer matches is as good as none.
    static bool CodeSignatureSeals(ReadOnlySpan<byte> slice, int signatureOffset, ReadOnlySpan<byte> signature)
    {
        if (signature.Length < 12 || BinaryPrimitives.ReadUInt32BigEndian(signature) != SignatureBlobs)
        {
            return false;
        }

        uint count = BinaryPrimitives.ReadUInt32BigEndian(signature[8..]);
        for (int i = 0; i < count; i++)
        {
            var index = Within(signature, 12 + (8 * i), 8);
            if (BinaryPrimitives.ReadUInt32BigEndian(index) == CodeDirectorySlot)
            {
                int at = checked((int)BinaryPrimitives.ReadUInt32BigEndian(index[4..]));
                return CodeDirectorySeals(slice, signatureOffset, Within(signature, at, signature.Length - at));
            }
        }

        return false;
    }

    static bool CodeDirectorySeals(ReadOnlySpan<byte> slice, int signatureOffset, ReadOnlySpan<byte> directory)
    {
        var header = Within(directory, 0, 40);
        int hashOffset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(header[16..]));
        int pages = checked((int)BinaryPrimitives.ReadUInt32BigEndian(header[28..]));
        int codeLimit = checked((int)BinaryPrimitives.ReadUInt32BigEndian(header[32..]));
        int hashSize = header[36];
        var algorithm = header[37] switch
        {
            1 => HashAlgorithmName.SHA1,
            2 => HashAlgorithmName.SHA256,
            _ => default,
        };
        int pageSize = header[39] == 0 ? Math.Max(codeLimit, 1) : 1 << header[39];
        if (BinaryPrimitives.ReadUInt32BigEndian(header) != CodeDirectoryMagic || algorithm == default || codeLimit > signatureOffset
            || pages != (codeLimit + pageSize - 1) / pageSize)
        {
            return false;
        }

        using var hasher = IncrementalHash.CreateHash(algorithm);
        Span<byte> hash = stackalloc byte[64];
        for (int page = 0; page < pages; page++)
        {
            int start = page * pageSize;
            hasher.AppendData(slice[start..Math.Min(start + pageSize, codeLimit)]);
            int written = hasher.GetHashAndReset(hash);
            if (written != hashSize || !hash[..written].SequenceEqual(Within(directory, hashOffset + (page * hashSize), hashSize)))
            {
                return false;
            }
        }

        return true;
    }

    static ReadOnlySpan<byte> Within(ReadOnlySpan<byte> bytes, int offset, int length) =>
        offset >= 0 && length >= 0 && offset <= bytes.Length - length
            ? bytes.Slice(offset, length)
            : throw new InvalidDataException("A Mac file ends before what its headers describe.");
}
