namespace Fizzmoth.Platform;

/// <summary>What the last look at the internet found.</summary>
public enum ReachabilityStatus
{
    Offline,
    PendingVerification,
    Error,

    /// <summary>Somebody else answered, as behind a captive portal.</summary>
    Mismatch,
    Verified,
}
