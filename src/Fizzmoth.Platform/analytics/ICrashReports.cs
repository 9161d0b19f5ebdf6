namespace Fizzmoth.Platform;

/// <summary>The crash-report service.</summary>
public interface ICrashReports
{
    /// <summary>Sets a value that accompanies every later report.</summary>
    void SetCustomKey(string key, string value);
}
