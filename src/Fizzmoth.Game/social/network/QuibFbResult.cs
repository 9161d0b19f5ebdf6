namespace Fizzmoth.Game.Social;

/// <summary>The outcome of a query to the social network; the data is empty after a failure.</summary>
public sealed record QuibFbResult(bool IsSuccess, string Data);
