/*
 * Supplies the property list of a Mac application and inspects the binaries that go with it.
 * InfoList only builds text, while CheckCode walks a folder tree and throws at the first file that
 * fails. CheckCode relies on ReadMachO, which answers null for whatever is not Mach-O, so managed
 * assemblies and pictures are passed over. No state is kept between calls.
 */
using System.Security;

namespace Fizzmoth.Tools.Package;

/// <summary>The parts of a Mac application that are not the program: its description, and the check that the Mac will run it.</summary>
public static class MacBundle
{
    public const string Identifier = "org.fizzmoth.Fizzmoth";

    /// <summary>The oldest macOS that the .NET 10 runtime supports.</summary>
    public const string MinimumSystem = "14.0";

    /// <summary>
    /// InfoList writes this name into the bundle's description, so the icon must be saved under the
    /// same name to be found.
    /// </summary>
    public const string IconFile = "Fizzmoth.icns";

    /// <summary>
    /// Both arguments are escaped because a raw ampersand or angle bracket would make the XML
    /// malformed. The constants go in unescaped and must stay free of such characters.
    /// </summary>
    public static string InfoList(string executable, string version) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleDevelopmentRegion</key><string>en</string>
          <key>CFBundleDisplayName</key><string>Fizzmoth</string>
          <key>CFBundleExecutable</key><string>{SecurityElement.Escape(executable)}</string>
          <key>CFBundleIconFile</key><string>{IconFile}</string>
          <key>CFBundleIdentifier</key><string>{Identifier}</string>
          <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
          <key>CFBundleName</key><string>Fizzmoth</string>
          <key>CFBundlePackageType</key><string>APPL</string>
          <key>CFBundleShortVersionString</key><string>{SecurityElement.Escape(version)}</string>
          <key>CFBundleVersion</key><string>{SecurityElement.Escape(version)}</string>
          <key>LSApplicationCategoryType</key><string>public.app-category.puzzle-games</string>
          <key>LSMinimumSystemVersion</key><string>{MinimumSystem}</string>
          <key>NSHighResolutionCapable</key><true/>
        </dict>
        </plist>

        """;

    /// <summary>Checks every Mac file in the folder: each is built for the package's processor, and its Apple silicon code is signed.</summary>
    /// <exception cref="PackageException">One is not.</exception>
    public static void CheckCode(string folder, MachOCpu cpu)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (ReadMachO(file) is not { } code)
            {
                continue;
            }

            string name = Path.GetRelativePath(folder, file);
            // One matching slice is enough, so a universal file may also carry code for other
            // processors.
            if (!code.Slices.Any(slice => slice.Cpu == cpu))
            {
                throw new PackageException($"{name} holds no code for {cpu}.");
            }

            // This looks at Arm64 slices whatever processor was asked for: a universal library
            // with an unsigned one is refused even in an X86_64 package.
            if (code.Slices.Any(slice => slice.Cpu == MachOCpu.Arm64 && !slice.Signed))
            {
                throw new PackageException($"{name} has no code signature, without which Apple silicon will not run it.");
            }
        }
    }

    static MachOFile? ReadMachO(string file)
    {
        Span<byte> start = stackalloc byte[4];
        using (var stream = File.OpenRead(file))
        {
            // Four bytes decide whether the file is worth loading whole. A shorter file gives a
            // low count instead of an exception, and is passed over.
            if (stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) < start.Length || !MachOFile.MayBegin(start))
            {
                return null;
            }
        }

        // Null is still possible here, as for a Java class file, which shares the universal magic.
        // A damaged Mach-O file throws InvalidDataException, which CheckCode lets through.
        return MachOFile.Read(File.ReadAllBytes(file));
    }
}
