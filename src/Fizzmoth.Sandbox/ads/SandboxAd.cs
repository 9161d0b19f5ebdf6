/*
 * Keeps one ad slot, which has to be loaded again for each showing. Load asks SandboxAds whether
 * it refuses the unit and raises Loaded or FailedToLoad; Show uses up the loaded ad and posts
 * Play, which puts up a HouseAd and turns its callbacks into this slot's events.
 */
namespace Fizzmoth.Sandbox;

/// <summary>One slot for a house ad, of either kind.</summary>
sealed class SandboxAd(SandboxAds network, bool isRewarded) : IInterstitialAd, IRewardedVideoAd
{
    bool isLoaded;
    bool isDestroyed;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Started;

    public event Action<string, double>? Rewarded;

    public event Action? Closed;

    public event Action? LeavingApplication;

    public string UnitId { get; init; } = "";

    public void Load(AdRequest request) => Load(request, UnitId);

    public void Load(AdRequest request, string unitId) => Stage.Post(() =>
    {
        // Tested in the posted step and not in the call, because Destroy may come between the two.
        if (isDestroyed)
        {
            return;
        }

        string? refusal = network.Refusal(unitId);
        isLoaded = refusal is null;
        if (refusal is null)
        {
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke(refusal);
        }
    });

    public void Destroy() => (isDestroyed, isLoaded) = (true, false);

    public void Show()
    {
        if (isLoaded)
        {
            // Cleared before Play is posted, so that a second Show in the meantime does nothing.
            isLoaded = false;
            Stage.Post(Play);
        }
    }

    void Play()
    {
        Opening?.Invoke();
        Started?.Invoke();
        new HouseAd
        {
            Seconds = isRewarded ? network.Settings.VideoSeconds : network.Settings.InterstitialSeconds,
            IsRewarded = isRewarded,
            Watched = () => Rewarded?.Invoke("reward", 1),
            Followed = () => LeavingApplication?.Invoke(),
            Closed = () => Closed?.Invoke(),
        }.Show();
    }
}
