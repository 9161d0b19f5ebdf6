/*
 * The Send methods put their values under event and parameter names and pass them to Log, many by
 * way of SendContentSelected or Spend. Log checks that the service is on, refreshes the current
 * screen and hands the event to the phone's analytics. User properties and the collection switch
 * reach the phone by their own methods.
 */
using static Fizzmoth.Game.Foundation.Constants.Firebase;
using static Fizzmoth.Game.Foundation.Constants.Firebase.Events;

namespace Fizzmoth.Game.Services;

/// <summary>The second analytics channel: a sender for each kind of report. While the service is off they send nothing.</summary>
public static class QuibFirebaseAnalytics
{
    public static bool IsAnalyticsEnabled { get; private set; } = true;

    public static void Log(string eventName, params (string Name, object Value)[] parameters)
    {
        if (QuibFire.IsEnabled)
        {
            // Done before the event so that the current level and scene are set when it is logged.
            SetLevelScreen();
            Phone.Analytics.LogEvent(eventName, parameters);
        }
    }

    public static void SetLevelScreen()
    {
        if (QuibFire.IsEnabled)
        {
            Phone.Analytics.SetCurrentScreen(GlobalData.Level.ToLevelString(), "Ostrel-" + Scenes.Active.Name);
        }
    }

    public static void SetUserProperty(string name, string value)
    {
        if (QuibFire.IsEnabled)
        {
            Phone.Analytics.SetUserProperty(name, value);
        }
    }

    public static void SetAutoCollection(bool enabled)
    {
        // With the service off, the request is dropped and the flag keeps its last value, true at
        // the start.
        if (QuibFire.IsEnabled)
        {
            IsAnalyticsEnabled = enabled;
            QuibLog.Warn("Firebase  SetAutoCollection= " + enabled);
        }

        // Outside the check, so the phone is told the flag even while the service is off.
        Phone.Analytics.CollectionEnabled = IsAnalyticsEnabled;
    }

    public static void SendLevelStartHit(int level) => Log("level_start", ("level_name", level.ToLevelString()));

    /// <summary>
    /// One call makes four events; level numbers are widened to long before they are boxed, while
    /// level_end carries the level as text.
    /// </summary>
    public static void SendLevelMonitorHit(int level, long balls, long score, string result, long stars)
    {
        Log(
            LevelMonitor.EVENT_NAME,
            (LevelMonitor.LEVEL_KEY, (long)level),
            (LevelMonitor.BALLS_KEY, balls),
            (LevelMonitor.SCORE_KEY, score),
            (LevelMonitor.RESULT_KEY, result));
        Log("level_end", ("level_name", level.ToLevelString()), ("success", result));
        Log("level_up", ("level", (long)level), ("value", stars));
        Log("post_score", ("level", (long)level), ("score", balls), ("value", balls));
    }

    /// <summary>
    /// Each call counts as one boost, and the level is given as the item it was spent on.
    /// </summary>
    public static void SendBoostSpendHit(BoostType type, int level) =>
        Spend(VirtualCurrencyNames.BOOST_PRE + type, 1, level.ToLevelString());

    public static void SendCurrencySpendHit(long count, string source) => Spend(VirtualCurrencyNames.GEMS, count, source);

    /// <summary>
    /// Reported twice: as earned currency, and as selected content with the source as item and the
    /// count as value.
    /// </summary>
    public static void SendCurrencyAddedHit(long count, string source)
    {
        Log("earn_virtual_currency", ("virtual_currency_name", VirtualCurrencyNames.GEMS), ("value", count), ("item_name", source));
        SendContentSelected(ContentCategoryValues.GEMS_ADDED, source, count);
    }

    /// <summary>
    /// The earn event carries no source here; that goes out only with the selected content.
    /// </summary>
    public static void SendBoostAddedHit(BoostType type, string source, long count)
    {
        Log("earn_virtual_currency", ("virtual_currency_name", VirtualCurrencyNames.BOOST_PRE + type), ("value", count));
        SendContentSelected(ContentCategoryValues.BOOST_ADDED, source, count);
    }

    public static void SendLoginHit(string platform)
    {
        SetUserProperty("sign_up_method", platform);
        Log("sign_up", ("sign_up_method", platform));
    }

    /// <summary>
    /// The goal becomes part of the event name, so each goal is an event of its own.
    /// </summary>
    public static void SendGoalHit(string goal) => Log("GOAL_" + goal);

    public static void SendShareHit(string category, string itemId) => Log("share", ("content_type", category), ("item_id", itemId));

    public static void SendRateHit() => Log("rate_clicked");

    /// <summary>
    /// The aspect ratio is divided as double, since whole numbers would cut 1920 / 1080 down to 1.
    /// </summary>
    public static void SendSystemInfo() => Log(
        SystemInfo.EVENT_NAME,
        (SystemInfo.WIDTH_KEY, (long)Screen.Width),
        (SystemInfo.HEIGHT_KEY, (long)Screen.Height),
        (SystemInfo.ASPECT_RATIO_KEY, (double)Screen.Height / Screen.Width),
        (SystemInfo.SYSTEM_LANGUAGE_KEY, Phone.Device.SystemLanguage),
        (SystemInfo.OPERATING_SYSTEM_KEY, Phone.Device.OperatingSystem),
        (SystemInfo.DEVICE_MODEL_KEY, Phone.Device.Model),
        (SystemInfo.DEVICE_NAME_KEY, Phone.Device.Name),
        (SystemInfo.DEVICE_TYPE_KEY, Phone.Device.Type));

    /// <summary>
    /// Shared by the narrower reports, which differ in category and item; a null id is sent as an
    /// empty text.
    /// </summary>
    public static void SendContentSelected(string contentType, string? itemId, long value = 0) =>
        Log("select_content", ("content_type", contentType), ("item_id", itemId ?? ""), ("value", value));

    public static void SendButtonHit(string buttonName, string buttonCategory = ViewedCategoryValues.MAP_BUTTON) =>
        SendContentSelected(buttonCategory, buttonName);

    /// <summary>
    /// Padded to three digits, so 5 is sent as "005" and sizes up to 999 sort rightly as text.
    /// </summary>
    public static void SendBoostPackPurchased(int packCount) => SendContentSelected(ContentCategoryValues.BOOST_PACK_SIZE, $"{packCount:D3}");

    public static void ThemeCharacterSelected(CharacterTheme theme) =>
        SendContentSelected(ContentCategoryValues.THEME_CHARACTER, theme.ToString());

    public static void SendAdminGiftHit(AdminGift gift) => SendContentSelected(ViewedCategoryValues.ADMIN_GIFT, gift.Id, gift.AwardCoins);

    public static void SendFirebaseChurnGiftHit(AdminGift gift) =>
        SendContentSelected(ViewedCategoryValues.FIREBASE_CHURN_GIFT, gift.Id, gift.AwardCoins);

    public static void SendNotificationHit(string message) => SendContentSelected(ViewedCategoryValues.NOTIFICATION, message);

    public static void SendCloudAPIError(string path, string error) => SendContentSelected(ViewedCategoryValues.CLOUD_ERROR_PRE + path, error);

    public static void SendLambdaError(string functionName, string error) =>
        SendContentSelected(ViewedCategoryValues.LAMBDA_ERROR_PRE + functionName, error);

    /// <summary>
    /// The category takes the enum member's name, as in "Ostrel_Exception", so renaming a LogType
    /// member changes the reports.
    /// </summary>
    public static void SendErrorHit(string message, string stackTrace, LogType type) =>
        SendContentSelected("Ostrel_" + type, $"{message}::{stackTrace}");

    static void Spend(string currency, long count, string item) =>
        Log("spend_virtual_currency", ("virtual_currency_name", currency), ("value", count), ("item_name", item));
}
