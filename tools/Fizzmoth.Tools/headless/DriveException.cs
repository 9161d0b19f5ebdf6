namespace Fizzmoth.Tools;

/// <summary>Something asked of a driven game that it could not do.</summary>
public sealed class DriveException(string message) : Exception(message);
