namespace Fizzmoth.Platform;

/// <summary>An invitation to the game. Without recipients the player picks them.</summary>
public sealed record AppRequest(string Title, string Message, string Data, IReadOnlyList<string>? Recipients);
