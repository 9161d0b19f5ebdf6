namespace Fizzmoth.Tools.Package;

/// <summary>A package could not be made, or came out unfit to ship; the message says which and why.</summary>
public sealed class PackageException(string message) : Exception(message);
