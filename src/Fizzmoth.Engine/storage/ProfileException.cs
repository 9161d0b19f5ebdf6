namespace Fizzmoth.Engine;

/// <summary>A profile that cannot be played on. The message is one line meant for the player.</summary>
public sealed class ProfileException(string message, Exception cause) : Exception(message, cause);
