/*
 * Builds small Mach-O files in memory and checks what MachOFile.Read and MacBundle.CheckCode make
 * of them. Thin makes a file for one processor, with a signature on request; Universal joins such
 * files into one, and Changed spoils a byte after signing. The reading tests pass the bytes
 * straight to the reader, while the package test writes them into a temporary folder that each
 * test case has to itself and that Dispose deletes.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using Fizzmoth.Tools.Package;

namespace Fizzmoth.Desktop.Tests;

public sealed class MachOFileTests : IDisposable
{
    const uint CodeSignature = 0x1D;
    const uint Segment = 0x19;

    readonly string folder = Directory.CreateTempSubdirectory("fizzmoth-macho-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The last string lists the slices in the order they have in the file. Byte 5000 lies in the
    /// second page, 4096 to 8191, so changing it makes that page's hash wrong, and the slice must
    /// not count as signed though its signature is still there.
    /// </summary>
    public static TheoryData<string, byte[], string> Files => new()
    {
        { "signed arm64", Thin(MachOCpu.Arm64, signed: true), "Arm64 signed" },
        { "unsigned arm64", Thin(MachOCpu.Arm64), "Arm64" },
        { "arm64 changed after signing", Changed(Thin(MachOCpu.Arm64, signed: true), at: 5000), "Arm64" },
        { "universal", Universal(Thin(MachOCpu.X86_64), Thin(MachOCpu.Arm64, signed: true)), "X86_64, Arm64 signed" },
        { "a .NET assembly", [(byte)'M', (byte)'Z', 0x90, 0, 3, 0, 0, 0, 4, 0], "" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_processors_and_signatures_are_read_from_the_load_commands(string kind, byte[] bytes, string expected)
    {
        var file = MachOFile.Read(bytes);

        string found = file is null ? "" : string.Join(", ", file.Slices.Select(slice => slice.Cpu + (slice.Signed ? " signed" : "")));
        Assert.True(expected == found, $"{kind}: {found}");
    }

    [Fact]
    public void A_file_cut_short_is_refused_rather_than_read_past_its_end()
    {
        byte[] whole = Universal(Thin(MachOCpu.Arm64, signed: true));
        // The last slice ends the file, so with one byte less its stated size runs past the end.
        Assert.Throws<InvalidDataException>(() => MachOFile.Read(whole.AsSpan(..^1)));
        // 40 bytes hold the 32-byte header and only half of the single 16-byte load command.
        Assert.Throws<InvalidDataException>(() => MachOFile.Read(Thin(MachOCpu.Arm64)[..40]));
    }

    /// <summary>
    /// A null refusal means that the package is accepted. Between them the rows ask for a signature
    /// on Arm64 code but not on X86_64 code, and for code that fits the package's processor.
    /// </summary>
    [Theory]
    [InlineData("Unsigned.dylib", MachOCpu.Arm64, false, MachOCpu.Arm64, "has no code signature")]
    [InlineData("Unsigned.dylib", MachOCpu.Arm64, false, MachOCpu.X86_64, "holds no code for X86_64")]
    [InlineData("Intel.dylib", MachOCpu.X86_64, false, MachOCpu.X86_64, null)]
    [InlineData("Fizzmoth", MachOCpu.Arm64, true, MachOCpu.Arm64, null)]
    public void A_Mac_package_is_refused_with_code_that_its_Mac_would_not_run(string name, MachOCpu built, bool signed, MachOCpu package, string? refusal)
    {
        // This is not Mach-O, so the check has to pass over it. The code lies a folder deeper, so
        // a refusal that names it also shows that subfolders are searched.
        File.WriteAllBytes(Path.Join(folder, "Fizzmoth.dll"), [(byte)'M', (byte)'Z', 0, 0]);
        Directory.CreateDirectory(Path.Join(folder, "inner"));
        File.WriteAllBytes(Path.Join(folder, "inner", name), Thin(built, signed));

        var failure = Record.Exception(() => MacBundle.CheckCode(folder, package));

        if (refusal is null)
        {
            Assert.Null(failure);
        }
        else
        {
            Assert.Contains(refusal, Assert.IsType<PackageException>(failure).Message);
            Assert.Contains(name, failure.Message);
        }
    }

    // A 64-bit header, a segment and, where signed, the code signature's load command; then two and a half pages of code and
    // the signature, whose code directory holds a SHA-256 hash of each page.
    static byte[] Thin(MachOCpu cpu, bool signed = false)
    {
        const int Page = 4096, CodeLimit = (2 * Page) + (Page / 2), DirectoryAt = 20, HashesAt = 48;
        // Rounds up so that the half page counts: (10240 + 4095) / 4096 = 3.
        int pages = (CodeLimit + Page - 1) / Page;
        byte[] code = [.. Enumerable.Range(0, CodeLimit).Select(i => (byte)(i * 31))];
        uint[] commands = signed ? [Segment, CodeSignature] : [Segment];
        var span = code.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, 0xFEEDFACF);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)cpu);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], (uint)commands.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[20..], (uint)(16 * commands.Length));
        byte[] signature = new byte[HashesAt + DirectoryAt + (32 * pages)];
        for (int i = 0; i < commands.Length; i++)
        {
            var command = span[(32 + (16 * i))..];
            BinaryPrimitives.WriteUInt32LittleEndian(command, commands[i]);
            BinaryPrimitives.WriteUInt32LittleEndian(command[4..], 16);
            BinaryPrimitives.WriteUInt32LittleEndian(command[8..], CodeLimit);
            BinaryPrimitives.WriteUInt32LittleEndian(command[12..], (uint)signature.Length);
        }

        if (!signed)
        {
            return code;
        }

        var blobs = signature.AsSpan();
        // The signature's numbers are big-endian, unlike the header's. Offsets in the outer blob
        // count from its start, but those in the directory count from the directory's own start,
        // so the first hash lies at 20 + 48 = 68.
        BinaryPrimitives.WriteUInt32BigEndian(blobs, 0xFADE0CC0);
        BinaryPrimitives.WriteUInt32BigEndian(blobs[4..], (uint)signature.Length);
        BinaryPrimitives.WriteUInt32BigEndian(blobs[8..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(blobs[16..], DirectoryAt);
        var directory = blobs[DirectoryAt..];
        BinaryPrimitives.WriteUInt32BigEndian(directory, 0xFADE0C02);
        BinaryPrimitives.WriteUInt32BigEndian(directory[4..], (uint)directory.Length);
        BinaryPrimitives.WriteUInt32BigEndian(directory[16..], HashesAt);
        BinaryPrimitives.WriteUInt32BigEndian(directory[28..], (uint)pages);
        BinaryPrimitives.WriteUInt32BigEndian(directory[32..], CodeLimit);
        directory[36] = 32;
        directory[37] = 2;
        directory[39] = 12;
        // Hashing has to follow the writes to the header and load commands, which lie in the first
        // page. The last page is hashed only up to the code limit: 2048 bytes, from 8192 to 10240.
        for (int page = 0; page < pages; page++)
        {
            SHA256.HashData(code.AsSpan((page * Page)..Math.Min((page + 1) * Page, CodeLimit)), directory[(HashesAt + (32 * page))..]);
        }

        return [.. code, .. signature];
    }

    static byte[] Changed(byte[] bytes, int at)
    {
        bytes[at] ^= 0xFF;
        return bytes;
    }

    // Each slice on a page of its own, the last one ending the file.
    static byte[] Universal(params byte[][] slices)
    {
        const int Page = 4096;
        var file = new MemoryStream();
        file.Write(new byte[Page]);
        byte[] header = new byte[8 + (20 * slices.Length)];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0xCAFEBABE);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)slices.Length);
        for (int i = 0; i < slices.Length; i++)
        {
            var entry = header.AsSpan(8 + (20 * i));
            BinaryPrimitives.WriteUInt32BigEndian(entry, BinaryPrimitives.ReadUInt32LittleEndian(slices[i].AsSpan(4)));
            // The length so far is this slice's offset, kept on a page boundary by the padding
            // below. After a first slice of 10240 bytes at 4096, 2048 bytes of padding put the
            // second at 16384.
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)file.Length);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)slices[i].Length);
            BinaryPrimitives.WriteUInt32BigEndian(entry[16..], 12);
            file.Write(slices[i]);
            if (i < slices.Length - 1)
            {
                file.Write(new byte[Page - (slices[i].Length % Page)]);
            }
        }

        file.Position = 0;
        // Overwrites the start of the page reserved above, now that the offsets are known.
        file.Write(header);
        return file.ToArray();
    }
}
