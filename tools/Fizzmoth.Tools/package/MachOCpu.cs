namespace Fizzmoth.Tools.Package;

/// <summary>The processors that Macs have had since they went 64-bit, as Mach-O headers number them.</summary>
public enum MachOCpu : uint
{
    X86_64 = 0x01000007,
    Arm64 = 0x0100000C,
}
