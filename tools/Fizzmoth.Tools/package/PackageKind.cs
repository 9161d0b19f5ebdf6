namespace Fizzmoth.Tools.Package;

/// <summary>How a package is laid out: a folder in a zip, a Mac application in a zip, or a folder in a tarball.</summary>
public enum PackageKind
{
    Windows,
    Mac,
    Linux,
}
