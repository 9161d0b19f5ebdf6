namespace Fizzmoth.Game.Foundation;

/// <summary>The game's logger. Messages are written unchanged, from any thread, when the level lets them through.</summary>
public static class QuibLog
{
    static LoggingLevel loggingLevel = LoggingLevel.INFO;

    public enum LoggingLevel
    {
        DEBUG = 0,
        INFO = 1,
        WARNING = 2,
        ERROR = 3,
        EXCEPTION = 4,
        NONE = 10,
    }

    public static void SetLoggingLevel(LoggingLevel level) => loggingLevel = level;

    public static void Dbg(string message, object? context = null)
    {
        if (loggingLevel <= LoggingLevel.DEBUG)
        {
            Log.Write(message + context);
        }
    }

    public static void Info(string message) => Write(LoggingLevel.INFO, message);

    public static void Warn(string message) => Write(LoggingLevel.WARNING, message);

    public static void Error(string message)
    {
        if (loggingLevel <= LoggingLevel.ERROR)
        {
            Log.Error(message);
        }
    }

    /// <summary>For faults of ours: tests fail on it. Bad outside input goes to <see cref="Error"/>.</summary>
    public static void Exception(Exception exception)
    {
        if (loggingLevel <= LoggingLevel.EXCEPTION)
        {
            Log.Report(exception);
        }
    }

    static void Write(LoggingLevel rank, string message)
    {
        if (loggingLevel <= rank)
        {
            Log.Write(message);
        }
    }
}
