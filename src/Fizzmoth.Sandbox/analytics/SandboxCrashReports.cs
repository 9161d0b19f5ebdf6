namespace Fizzmoth.Sandbox;

/// <summary>Writes the crash-report keys to the outbox.</summary>
sealed class SandboxCrashReports(Outbox outbox) : ICrashReports
{
    public void SetCustomKey(string key, string value) => outbox.Add(new { Key = key, Value = value });
}
