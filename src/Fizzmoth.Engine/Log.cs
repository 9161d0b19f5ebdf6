namespace Fizzmoth.Engine;

/// <summary>The console, and the one place where caught exceptions and content errors are reported.</summary>
public static class Log
{
    /// <summary>Where lines go. May be called from any thread.</summary>
    public static Action<string> Output { get; set; } = Console.Error.WriteLine;

    /// <summary>Raised for every exception that was caught and survived, so that tests can fail on it.</summary>
    public static event Action<Exception>? ExceptionReported;

    /// <summary>Raised for every line that is an error.</summary>
    public static event Action<string>? ErrorWritten;

    public static void Write(string line) => Output(line);

    public static void Error(string line)
    {
        Output(line);
        ErrorWritten?.Invoke(line);
    }

    public static void Report(Exception exception)
    {
        Output(exception.ToString());
        ExceptionReported?.Invoke(exception);
    }

    /// <summary>Runs somebody else's callback, or each listener of an event: an exception ends only the one that threw.</summary>
    public static void Guard(Action? callback)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(callback))
        {
            Guard(static call => call(), listener);
        }
    }

    public static void Guard<T>(Action<T>? callback, T argument)
    {
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                Report(exception);
            }
        }
    }
}
