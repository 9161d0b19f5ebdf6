namespace Fizzmoth.Platform;

/// <summary>An ad between two screens.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    void Load(AdRequest request);

    /// <summary>Drops the ad, and a load that is under way.</summary>
    void Destroy();
}
