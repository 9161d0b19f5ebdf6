namespace Fizzmoth.Game.Services;

/// <summary>
/// Where an install-attribution tracker would hand over the campaign a player came from. The desktop build has no such
/// tracker, so the campaign stays unknown and the device profile reports none.
/// </summary>
public sealed class AppsFlyerTrackerCallbacks : QuibSingleton<AppsFlyerTrackerCallbacks>
{
    public string? CampaignSource { get; private set; }

    public string? CampaignName { get; private set; }

    public string? FromAppName { get; private set; }

    /// <summary>Brought up with the services; there is no tracker to start.</summary>
    public void Initialize()
    {
    }
}
