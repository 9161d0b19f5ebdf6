namespace Fizzmoth.Platform;

/// <summary>The identity service does not accept the login.</summary>
public sealed class NotAuthorizedException(string message) : CloudException(message);
