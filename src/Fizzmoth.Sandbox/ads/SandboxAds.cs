/*
 * Decides whether requests for ads are filled, and makes the slots that send them. Each SandboxAd
 * asks Refusal as it loads and reads its length from Settings as it plays, so switching the fill
 * in the test suite changes later loads but not an ad already loaded. Until Initialize has given
 * an app id, every load is refused.
 */
namespace Fizzmoth.Sandbox;

/// <summary>An ad network with one advertiser: the house.</summary>
sealed class SandboxAds : IMobileAds
{
    readonly SandboxNetwork network;
    string appId = "";

    public SandboxAds(SandboxNetwork network)
    {
        this.network = network;
        // This slot has no unit id of its own, so it must be loaded through the overload that
        // names one.
        RewardedVideo = new SandboxAd(this, isRewarded: true);
    }

    public IRewardedVideoAd RewardedVideo { get; }

    public bool PausesAppInBackground { get; set; }

    public AdSettings Settings { get; private set; } = SettingsFile.Load<AdSettings>("ads");

    public void Initialize(string appId) => this.appId = appId;

    public IInterstitialAd CreateInterstitial(string unitId) => new SandboxAd(this, isRewarded: false) { UnitId = unitId };

    public void ShowTestSuite() => Stage.Post(() => new SystemSheet("AdTestSuite", "Test suite") { Service = "Test ads" }
        .Text(Settings.HasFill ? "Requests are filled with house ads." : "Requests find no ad.")
        .MainButton(Settings.HasFill ? "Stop filling" : "Fill again", () => Settings = Settings with { HasFill = !Settings.HasFill })
        .CancelButton("Close")
        .Show());

    /// <summary>Why a request for this unit would fail now, if it would.</summary>
    public string? Refusal(string unitId) =>
        appId == "" || unitId == "" ? "Invalid request" : !network.Online ? "Network error" : Settings.HasFill ? null : "No fill";
}
