namespace Fizzmoth.Game.Services;

/// <summary>Keeps the crash-report keys fresh when something goes wrong. The error itself is not sent.</summary>
public static class QuibFirebaseCrashlytics
{
    static Exception? previousException;

    public static bool IsCrashlyticsEnabled { get; set; } = true;

    static bool IsOn => QuibFire.IsEnabled && IsCrashlyticsEnabled;

    public static void SetCustomKeys()
    {
        SetKey("Level", QuibGoogleAnalytics.GetMaxLevel().ToLevelString());
        SetKey("Gems", $"{ItemManager.Gems:D5}");
    }

    public static void LogError(string error, string? debug1 = null, string? debug2 = null, string? debug3 = null)
    {
        SetKey("Debug1", debug1);
        SetKey("Debug2", debug2);
        SetKey("Debug3", debug3);
        LogException(new OstrelError(error, QuibGoogleAnalytics.GetStackTrace()));
    }

    public static void LogException(Exception exception)
    {
        if (IsOn && exception != previousException)
        {
            SetCustomKeys();
            previousException = exception;
        }
    }

    public static void SendReport(string message, string stackTrace, LogType type)
    {
        if (type is LogType.Exception or LogType.Error)
        {
            LogException(type == LogType.Error ? new OstrelError(message, stackTrace) : new OstrelException(message, stackTrace));
        }
    }

    static void SetKey(string key, string? value)
    {
        if (QuibFire.IsEnabled && !string.IsNullOrEmpty(value))
        {
            Phone.CrashReports.SetCustomKey(key, value);
        }
    }

    /// <summary>A logged error, with the stack trace of its log line.</summary>
    public sealed class OstrelError(string message, string stackTrace) : Exception(message)
    {
        public override string StackTrace => stackTrace;
    }

    /// <summary>A logged exception, with the stack trace of its log line.</summary>
    public sealed class OstrelException(string message, string stackTrace) : Exception(message)
    {
        public override string StackTrace => stackTrace;
    }
}
