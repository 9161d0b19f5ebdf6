namespace Fizzmoth.Platform;

/// <summary>The campaign that an installation is credited to.</summary>
public sealed record TrackerCampaign(string Source, string? Name, string? Medium);
