using System.Buffers.Binary;
using Fizzmoth.Tools.Package;

namespace Fizzmoth.Desktop.Tests;

public sealed class MachOFileTests : IDisposable
{
    const uint CodeSignature = 0x1D;
    const uint Segment = 0x19;

    readonly string folder = Directory.CreateTempSubdirectory("fizzmoth-macho-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, byte[], string> Files => new()
    {
        { "signed arm64", Thin(MachOCpu.Arm64, Segment, CodeSignature), "Arm64 signed" },
        { "unsigned arm64", Thin(MachOCpu.Arm64, Segment), "Arm64" },
        { "universal", Universal(Thin(MachOCpu.X86_64, Segment), Thin(MachOCpu.Arm64, CodeSignature)), "X86_64, Arm64 signed" },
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
        byte[] whole = Universal(Thin(MachOCpu.Arm64, Segment, CodeSignature));
        Assert.Throws<InvalidDataException>(() => MachOFile.Read(whole.AsSpan(..^1)));
        Assert.Throws<InvalidDataException>(() => MachOFile.Read(Thin(MachOCpu.Arm64, Segment)[..40]));
    }

    [Theory]
    [InlineData("Unsigned.dylib", MachOCpu.Arm64, false, MachOCpu.Arm64, "has no code signature")]
    [InlineData("Unsigned.dylib", MachOCpu.Arm64, false, MachOCpu.X86_64, "holds no code for X86_64")]
    [InlineData("Intel.dylib", MachOCpu.X86_64, false, MachOCpu.X86_64, null)]
    [InlineData("Fizzmoth", MachOCpu.Arm64, true, MachOCpu.Arm64, null)]
    public void A_Mac_package_is_refused_with_code_that_its_Mac_would_not_run(string name, MachOCpu built, bool signed, MachOCpu package, string? refusal)
    {
        File.WriteAllBytes(Path.Join(folder, "Fizzmoth.dll"), [(byte)'M', (byte)'Z', 0, 0]);
        Directory.CreateDirectory(Path.Join(folder, "inner"));
        File.WriteAllBytes(Path.Join(folder, "inner", name), signed ? Thin(built, Segment, CodeSignature) : Thin(built, Segment));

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

    // A 64-bit header and load commands of 16 bytes each, as the linker lays them out.
    static byte[] Thin(MachOCpu cpu, params uint[] commands)
    {
        byte[] bytes = new byte[32 + (16 * commands.Length) + 64];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, 0xFEEDFACF);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)cpu);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), (uint)commands.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(20), (uint)(16 * commands.Length));
        for (int i = 0; i < commands.Length; i++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(32 + (16 * i)), commands[i]);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(36 + (16 * i)), 16);
        }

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
        file.Write(header);
        return file.ToArray();
    }
}
