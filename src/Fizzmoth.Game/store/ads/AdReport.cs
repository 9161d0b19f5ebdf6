using static Fizzmoth.Game.Foundation.Constants.Analytics.Ads;

namespace Fizzmoth.Game.Store;

/// <summary>Tells analytics where an ad was asked for.</summary>
public static class AdReport
{
    public static void Interstitial(string place) => QuibGoogleAnalytics.Instance.SendEventHit(CATEGORY, INTERSTITIAL, place, 1);

    public static void Video(string place) => QuibGoogleAnalytics.Instance.SendEventHit(CATEGORY, VIDEO, place, 1);
}
