using System.Diagnostics;
using System.Reflection.PortableExecutable;

namespace Fizzmoth.Tools.Package;

/// <summary>
/// Makes what a player downloads for one system: the game published with its own runtime, laid out as that system expects,
/// checked and packed. Each system is built in a folder of its own, so that packages made side by side share no output.
/// </summary>
public sealed class Packager(string checkout)
{
    const string ProjectName = "Fizzmoth.Desktop";
    const string DesktopEntry = """
        [Desktop Entry]
        Type=Application
        Name=Fizzmoth
        Comment=A musical bubble shooter
        Exec=Fizzmoth
        Icon=fizzmoth
        Terminal=false
        Categories=Game;ArcadeGame;

        """;

    /// <summary>The Windows program's icon, which the project builds into Windows programs where it finds it.</summary>
    public static string WindowsIconPath(string checkout) => Path.Join(checkout, "artifacts", "icons", "Fizzmoth.ico");

    /// <summary>The checkout that holds this tool's content, as when ./tool runs.</summary>
    /// <exception cref="PackageException">The tool runs apart from the sources.</exception>
    public static Packager OfThisCheckout()
    {
        string checkout = Path.GetDirectoryName(Path.GetFullPath(Content.Root))!;
        return File.Exists(Path.Join(checkout, "src", ProjectName, $"{ProjectName}.csproj"))
            ? new Packager(checkout)
            : throw new PackageException($"Packages are made from a checkout of the sources, and {checkout} is none.");
    }

    /// <summary>Makes the package in the folder, and returns its path.</summary>
    /// <param name="step">Told what it does now and which share of the work is done.</param>
    /// <exception cref="PackageException">The build failed, or what it made would not run.</exception>
    public string Make(PackageSystem system, string folder, Action<string, double> step)
    {
        string work = Path.Join(checkout, "artifacts", "package", system.RuntimeId);
        string published = Path.Join(work, "publish");
        string staged = Path.Join(work, "stage");
        foreach (var old in new[] { published, staged })
        {
            if (Directory.Exists(old))
            {
                Directory.Delete(old, recursive: true);
            }
        }

        if (system.Kind == PackageKind.Windows)
        {
            step("Drawing the icon", 0.02);
            Directory.CreateDirectory(Path.GetDirectoryName(WindowsIconPath(checkout))!);
            File.WriteAllBytes(WindowsIconPath(checkout), AppIcon.Ico());
        }

        step("Publishing", 0.05);
        Publish(system, work, published);
        step("Laying out", 0.7);
        LeaveOutNativeSymbols(published);
        string program = Path.Join(published, system.ProgramName);
        File.Move(Path.Join(published, ProjectName + (system.Kind == PackageKind.Windows ? ".exe" : "")), program);
        switch (system.Kind)
        {
            case PackageKind.Mac:
                LayOutMac(system, published, staged);
                break;
            default:
                LayOutFolder(system, published, staged);
                break;
        }

        step("Packing", 0.8);
        Directory.CreateDirectory(folder);
        string package = Path.Join(folder, system.FileName);
        File.Delete(package);
        if (system.Kind == PackageKind.Linux)
        {
            PackageArchive.TarGz(staged, package);
        }
        else
        {
            PackageArchive.Zip(staged, package);
        }

        step("Done", 1);
        return package;
    }

    void Publish(PackageSystem system, string work, string published)
    {
        // The artifacts of a system's build, intermediates included, stay in its own folder: builds for two processors that
        // shared one would each find the other's libraries.
        string[] arguments =
        [
            "publish", Path.Join(checkout, "src", ProjectName), "-c", "Release", "-r", system.RuntimeId, "--self-contained",
            "-p:UseCurrentRuntimeIdentifier=false", $"-p:ArtifactsPath={Path.Join(work, "build")}", "-o", published,
            "-nodeReuse:false", "-v", "quiet", "-clp:NoSummary",
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        start.Environment["DOTNET_NOLOGO"] = "1";
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var dotnet = Process.Start(start) ?? throw new PackageException("dotnet could not be started.");
        dotnet.StandardInput.Close();
        var errors = dotnet.StandardError.ReadToEndAsync();
        string output = dotnet.StandardOutput.ReadToEnd();
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0)
        {
            throw new PackageException($"Publishing for {system.Name} failed:\n{output}{errors.Result}".TrimEnd());
        }
    }

    // The native libraries' debug symbols, 120 MB on Windows, serve only those who build the libraries. The game's own stay,
    // to put line numbers into its crash reports.
    static void LeaveOutNativeSymbols(string published)
    {
        foreach (var symbols in Directory.EnumerateFiles(published, "*.pdb"))
        {
            string assembly = Path.ChangeExtension(symbols, ".dll");
            if (!File.Exists(assembly) || !IsManaged(assembly))
            {
                File.Delete(symbols);
            }
        }
    }

    static bool IsManaged(string file)
    {
        using var stream = File.OpenRead(file);
        using var reader = new PEReader(stream);
        return reader.HasMetadata;
    }

    static void LayOutFolder(PackageSystem system, string published, string staged)
    {
        string folder = Path.Join(staged, "Fizzmoth");
        Directory.CreateDirectory(staged);
        Directory.Move(published, folder);
        if (system.Kind == PackageKind.Linux)
        {
            File.WriteAllText(Path.Join(folder, "fizzmoth.desktop"), DesktopEntry);
            File.WriteAllBytes(Path.Join(folder, "fizzmoth.png"), AppIcon.Png(256));
        }
    }

    // The program and its libraries in MacOS, the content among the resources, where the game also looks for it.
    static void LayOutMac(PackageSystem system, string published, string staged)
    {
        string contents = Path.Join(staged, "Fizzmoth.app", "Contents");
        string resources = Path.Join(contents, "Resources");
        string version = FileVersionInfo.GetVersionInfo(Path.Join(published, ProjectName + ".dll")).ProductVersion ?? "1.0";
        Directory.CreateDirectory(resources);
        Directory.Move(Path.Join(published, "content"), Path.Join(resources, "content"));
        Directory.Move(published, Path.Join(contents, "MacOS"));
        File.WriteAllText(Path.Join(contents, "Info.plist"), MacBundle.InfoList(system.ProgramName, version));
        File.WriteAllBytes(Path.Join(resources, MacBundle.IconFile), AppIcon.Icns());
        MacBundle.CheckCode(Path.Join(contents, "MacOS"), system.MacCpu!.Value);
    }
}
