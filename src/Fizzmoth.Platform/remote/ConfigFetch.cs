namespace Fizzmoth.Platform;

/// <summary>The end of a fetch.</summary>
/// <param name="TimeUtc">When it was made or, if it was throttled, when the next is allowed.</param>
public sealed record ConfigFetch(ConfigFetchStatus Status, DateTime TimeUtc);
