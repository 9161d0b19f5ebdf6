namespace Fizzmoth.Platform;

/// <summary>The ad network. Its ads may raise their events on any thread.</summary>
public interface IMobileAds
{
    /// <summary>The one video object, which every load reuses.</summary>
    IRewardedVideoAd RewardedVideo { get; }

    /// <summary>Whether iOS is to pause the game behind an ad.</summary>
    bool PausesAppInBackground { get; set; }

    void Initialize(string appId);

    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>Opens the network's own screen for developers.</summary>
    void ShowTestSuite();
}
