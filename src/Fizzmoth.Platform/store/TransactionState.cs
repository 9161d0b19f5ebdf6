namespace Fizzmoth.Platform;

/// <summary>Where a payment stands. A deferred one waits for somebody's approval.</summary>
public enum TransactionState
{
    Purchased,
    Restored,
    Deferred,
    Failed,
}
