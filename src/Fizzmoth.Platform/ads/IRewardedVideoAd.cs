namespace Fizzmoth.Platform;

/// <summary>A video that the player chooses to watch. Its events come as opening, started, rewarded if watched to the end, closed.</summary>
public interface IRewardedVideoAd : IFullScreenAd
{
    event Action? Started;

    /// <summary>The reward's type and amount.</summary>
    event Action<string, double>? Rewarded;

    void Load(AdRequest request, string unitId);
}
