namespace Fizzmoth.Game.Social;

/// <summary>The player's social id in another of the maker's games.</summary>
public sealed record FbCrossId(string GameId, string FbId);
