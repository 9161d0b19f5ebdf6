namespace Fizzmoth.Platform;

/// <summary>A cloud call that did not get through, or was refused.</summary>
public class CloudException(string message) : Exception(message);
