namespace Fizzmoth.Platform;

/// <summary>The advertising id, or the reason why there is none.</summary>
public sealed record AdvertisingIdAnswer(string? Id, bool TrackingEnabled, string? Error = null);
