namespace Fizzmoth.Tools.Package;

/// <summary>The code of a Mac file for one processor.</summary>
public sealed record MachOSlice(MachOCpu Cpu, bool Signed);
