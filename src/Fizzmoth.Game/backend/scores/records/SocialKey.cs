namespace Fizzmoth.Game.Backend;

/// <summary>Names a player in another game that uses the same backend.</summary>
public sealed record SocialKey(string? SocialId = null, string? GameId = null);
