/*
 * Turns the platform's reachability status into two events and two queries. The registered
 * instance listens for status changes, raises the matching event, then sets how soon the platform
 * checks again. Other statuses raise nothing and leave the timings as they were.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Tells whether the internet really answers. While a check is pending or has failed, it is neither reachable nor offline.</summary>
public sealed class QuibReachability : QuibSingleton<QuibReachability>
{
    const float CheckPeriodOnline = 100;
    const float CheckPeriodOffline = 15;
    const float RetryDelay = 30;

    public static event Action? InternetAvailable;

    public static event Action? InternetNotAvailable;

    public bool IsReachable => Phone.Reachability.Status == ReachabilityStatus.Verified;

    public bool IsOffline => Phone.Reachability.Status == ReachabilityStatus.Offline;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsMe)
        {
            // The base call has already settled which instance is registered, so a duplicate never
            // subscribes and the events are not raised twice.
            Phone.Reachability.StatusChanged += InternetStatusChanged;
        }
    }

    protected override void OnDestroy() => Phone.Reachability.StatusChanged -= InternetStatusChanged;

    void InternetStatusChanged(ReachabilityStatus status)
    {
        Log.Write("InternetStatusChanged = " + status);
        if (status == ReachabilityStatus.Verified)
        {
            Log.Guard(InternetAvailable);
            // Checks are sparse once online, with a period of 100, and closer offline, with 15, so
            // that a returning connection is noticed sooner.
            Phone.Reachability.SetTimings(CheckPeriodOnline, RetryDelay, RetryDelay);
        }
        else if (status == ReachabilityStatus.Offline)
        {
            Log.Guard(InternetNotAvailable);
            Phone.Reachability.SetTimings(CheckPeriodOffline, RetryDelay, RetryDelay);
        }
    }
}
