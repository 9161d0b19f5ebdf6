/*
 * Opens the finished Mac zip and Linux tarball and checks the layout, file modes, leading bytes
 * and descriptions that each system needs to start the game. The fixture publishes both packages
 * once, before the first test, and gives their paths by system name. The Mac test follows the
 * names in Info.plist to the icon and program, then reads the native code with MachOFile. Both
 * tests end by comparing the shipped content with the content list.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using Fizzmoth.Tools.Package;

namespace Fizzmoth.Desktop.Tests;

public sealed class PackageTests(MadePackages packages) : IClassFixture<MadePackages>
{
    /// <summary>
    /// Tests mask a mode with this and compare with the whole value, so all three execute bits must
    /// be set, not just one.
    /// </summary>
    const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    [Fact]
    public void The_Mac_application_is_laid_out_described_and_signed_as_a_Mac_runs_it()
    {
        using var zip = ZipFile.OpenRead(packages["macos-arm64"]);
        var entries = zip.Entries.ToDictionary(entry => entry.FullName);
        const string Contents = "Fizzmoth.app/Contents/";
        var info = ReadInfoList(entries[Contents + "Info.plist"]);

        Assert.Equal("APPL", info["CFBundlePackageType"]);
        Assert.Matches(@"^[a-z]+(\.[A-Za-z]+)+$", info["CFBundleIdentifier"]);
        Assert.Equal("true", info["NSHighResolutionCapable"]);
        Assert.True(Version.Parse(info["LSMinimumSystemVersion"]) >= new Version(14, 0));
        Assert.Equal("icns"u8.ToArray(), Read(entries[Contents + "Resources/" + info["CFBundleIconFile"]])[..4]);
        var program = entries[Contents + "MacOS/" + info["CFBundleExecutable"]];
        Assert.Equal(Runnable, ModeOf(program) & Runnable);

        // Directories and files too short to hold a magic number are left out by length; Read
        // gives null for other files that are not Mach-O, and those are dropped next.
        var code = zip.Entries.Where(entry => entry.FullName.StartsWith(Contents + "MacOS/") && entry.Length >= 4)
            .Select(entry => (entry.Name, File: MachOFile.Read(Read(entry))))
            .Where(file => file.File is not null)
            .ToList();
        Assert.Contains(code, file => file.Name == "libcoreclr.dylib");
        Assert.Contains(code, file => file.Name == "libSkiaSharp.dylib" && file.File!.Slices.Any(slice => slice.Cpu == MachOCpu.X86_64));
        // A library may carry other processors' slices as well, but it must have an Arm64 one, and
        // only Arm64 slices need a signature. The two checks above keep this one from passing on
        // an empty list.
        Assert.All(code, file =>
        {
            Assert.Contains(file.File!.Slices, slice => slice.Cpu == MachOCpu.Arm64);
            Assert.All(file.File.Slices.Where(slice => slice.Cpu == MachOCpu.Arm64), slice => Assert.True(slice.Signed, $"{file.Name} is unsigned."));
        });
        Assert.Equal([MachOCpu.Arm64], MachOFile.Read(Read(program))!.Slices.Select(slice => slice.Cpu));

        AssertCarriesContent(entries.Keys, Contents + "Resources/content/");
    }

    [Fact]
    public void The_Linux_tarball_holds_the_runnable_game_its_desktop_entry_and_icon()
    {
        using var file = File.OpenRead(packages["linux-x64"]);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        var files = new Dictionary<string, (UnixFileMode Mode, byte[] Start)>();
        // The archive is read forwards only, so each file's mode and first 1024 bytes are kept
        // while its entry is current.
        while (tar.GetNextEntry() is { } entry)
        {
            if (entry.EntryType != TarEntryType.Directory)
            {
                byte[] start = new byte[1024];
                int read = entry.DataStream?.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) ?? 0;
                // Drops a leading "./", so "./Fizzmoth/Fizzmoth" is found as "Fizzmoth/Fizzmoth".
                files[entry.Name.TrimStart('.', '/')] = (entry.Mode, start[..read]);
            }
        }

        var program = files["Fizzmoth/Fizzmoth"];
        Assert.Equal(Runnable, program.Mode & Runnable);
        Assert.Equal("\u007fELF"u8.ToArray(), program.Start[..4]);
        Assert.Contains("Fizzmoth/libcoreclr.so", files.Keys);
        Assert.Contains("Fizzmoth/libSkiaSharp.so", files.Keys);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], files["Fizzmoth/fizzmoth.png"].Start[..4]);
        string[] desktopEntry = System.Text.Encoding.UTF8.GetString(files["Fizzmoth/fizzmoth.desktop"].Start).Split('\n');
        Assert.Equal("[Desktop Entry]", desktopEntry[0]);
        Assert.Contains("Type=Application", desktopEntry);
        Assert.Contains("Exec=Fizzmoth", desktopEntry);
        Assert.Contains("Icon=fizzmoth", desktopEntry);

        AssertCarriesContent(files.Keys, "Fizzmoth/content/");
    }

    // All of the content, and nothing else under its name: the fonts and their licences too.
    static void AssertCarriesContent(IEnumerable<string> files, string content)
    {
        var shipped = files.Where(name => name.StartsWith(content) && !name.EndsWith('/')).Select(name => name[content.Length..]);
        // Only the shipped names are sorted here, so the list itself must come in ordinal order.
        Assert.Equal(Content.List(""), shipped.Order(StringComparer.Ordinal));
        Assert.Contains("fonts/ComicNeue-OFL.txt", shipped);
    }

    static Dictionary<string, string> ReadInfoList(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var dict = XDocument.Load(stream).Root!.Element("dict")!.Elements().ToList();
        // Keys and values alternate as sibling elements, so pair i sits at 2i and 2i + 1. A
        // boolean is an empty element such as <true/>, with no text, so its element name serves as
        // the value.
        return Enumerable.Range(0, dict.Count / 2).ToDictionary(
            i => dict[2 * i].Value,
            i => dict[(2 * i) + 1].Name.LocalName is "true" or "false" ? dict[(2 * i) + 1].Name.LocalName : dict[(2 * i) + 1].Value);
    }

    static byte[] Read(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>
    /// The Unix mode is in the upper 16 bits. The mask drops the file type and any sign bits from
    /// the shift: 0x81ED0000 gives 0x1ED, which is octal 755.
    /// </summary>
    static UnixFileMode ModeOf(ZipArchiveEntry entry) => (UnixFileMode)((entry.ExternalAttributes >> 16) & 0xFFF);
}
