namespace Fizzmoth.Platform;

/// <summary>Keeps checking in the background that a known address answers as it should.</summary>
public interface IReachability
{
    event Action<ReachabilityStatus>? StatusChanged;

    ReachabilityStatus Status { get; }

    /// <summary>The seconds between checks, before a retry after an error, and before a retry after a mismatch.</summary>
    void SetTimings(float checkPeriod, float errorRetryDelay, float mismatchRetryDelay);
}
