namespace Fizzmoth.Game.Social;

/// <summary>The platform's id of one achievement or leaderboard.</summary>
public sealed record GameServicesId(string genericId, string androidId);
