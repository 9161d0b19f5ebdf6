namespace Fizzmoth.Game.Social;

/// <summary>How a request to the game services ended.</summary>
public sealed record GameServiceResult(string? Error = null)
{
    public bool IsSucceeded => Error is null;
}
