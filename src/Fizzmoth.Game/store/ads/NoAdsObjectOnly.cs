namespace Fizzmoth.Game.Store;

/// <summary>Keeps its object only for players who see interstitials, and so could buy their way out of them.</summary>
public sealed class NoAdsObjectOnly : Component
{
    public bool disableOnly;

    protected override void OnEnable()
    {
        if (AdvManager.Instance.CanShowAds() && UnlockManager.Instance.MaxLevelUnlocked >= UnlockManager.NO_ADS_OBJECT_LEVEL)
        {
            return;
        }

        Owner.Active = false;
        if (!disableOnly)
        {
            Owner.Destroy();
        }
    }
}
