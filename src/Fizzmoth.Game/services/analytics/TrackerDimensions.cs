using static Fizzmoth.Game.Foundation.Constants.Analytics.CustomDimensions;

namespace Fizzmoth.Game.Services;

/// <summary>The custom dimensions that describe the player on a tracker hit.</summary>
public static class TrackerDimensions
{
    public static TrackerHit WithDimensions(this TrackerHit hit)
    {
        hit.ScreenName = Phone.Tracker.LastScreenName ?? hit.ScreenName;
        Set(ADVERTISTING_ID, QuibIdentifiers.Instance.QuibAdvertiserId);
        Set(DEVICE_ID, Phone.Device.UniqueId);
        Set(QUIBAS_ID, Quibas.HasInstance ? Quibas.Instance.UserId : null);
        Set(GAME_SERVICE_ID, QuibGameServiceManager.HasInstance ? QuibGameServiceManager.Instance.PlayerId : null);
        Set(GAME_LANGUAGE, TextStrings.Instance.LanguageValue);
        Set(SESSION_COUNT, $"{LocalAnalytics.Instance.GetAppSessionCount():D5}");
        Set(LEVEL_NUM, QuibGoogleAnalytics.GetMaxLevel().ToLevelString());
        Set(LEVEL_CONFIG_VERSION, $"{LevelsConfigDownloader.Instance.levelConfigVersion:D3}");
        return hit;

        void Set(int index, string? value)
        {
            if (!string.IsNullOrEmpty(value))
            {
                hit.Dimensions[index] = value;
            }
        }
    }
}
