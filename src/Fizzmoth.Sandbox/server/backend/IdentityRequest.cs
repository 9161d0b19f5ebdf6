namespace Fizzmoth.Sandbox.Server;

/// <summary>Asks a pool for the identity behind some logins: tokens, by the name of their provider.</summary>
sealed record IdentityRequest(string? IdentityPoolId, Dictionary<string, string>? Logins);
