namespace Fizzmoth.Sandbox.Server;

/// <summary>A user id, and the secret with which functions are called in its name.</summary>
sealed record IdentityAnswer(string? IdentityId, string? Credential);
