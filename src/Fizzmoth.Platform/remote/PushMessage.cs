namespace Fizzmoth.Platform;

/// <summary>A push message; any member may be absent.</summary>
public sealed record PushMessage(string? From, string? Title, string? Body, IReadOnlyDictionary<string, string>? Data);
