namespace Fizzmoth.Platform;

/// <summary>The start-up that app analytics, crash reports, remote configuration, push and deep links share.</summary>
public interface IServiceSuite
{
    string AppName { get; }

    void CheckAndFixDependencies(Action<DependencyStatus> done);

    void CheckDependencies(Action<DependencyStatus> done);
}
