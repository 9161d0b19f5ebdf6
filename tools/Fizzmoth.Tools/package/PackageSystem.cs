namespace Fizzmoth.Tools.Package;

/// <summary>A system that the game is packaged for, as players name it and as .NET does.</summary>
/// <param name="MacCpu">The processor of a Mac package, which its program must be built for; null on other systems.</param>
public sealed record PackageSystem(string Name, string RuntimeId, PackageKind Kind, MachOCpu? MacCpu = null)
{
    public static IReadOnlyList<PackageSystem> All { get; } =
    [
        new("windows-x64", "win-x64", PackageKind.Windows),
        new("macos-arm64", "osx-arm64", PackageKind.Mac, MachOCpu.Arm64),
        new("macos-x64", "osx-x64", PackageKind.Mac, MachOCpu.X86_64),
        new("linux-x64", "linux-x64", PackageKind.Linux),
    ];

    public string FileName => $"Fizzmoth-{Name}{(Kind == PackageKind.Linux ? ".tar.gz" : ".zip")}";

    /// <summary>The name of the program that a player starts.</summary>
    public string ProgramName => Kind == PackageKind.Windows ? "Fizzmoth.exe" : "Fizzmoth";

    public static PackageSystem? Named(string name) => All.FirstOrDefault(system => system.Name == name);
}
