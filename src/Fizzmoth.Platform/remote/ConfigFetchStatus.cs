namespace Fizzmoth.Platform;

/// <summary>How a fetch of the remote configuration ended.</summary>
public enum ConfigFetchStatus
{
    Success,
    Pending,
    Cancelled,
    Throttled,
    InvalidRequest,
    Error,
}
