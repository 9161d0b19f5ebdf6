namespace Fizzmoth.Platform;

/// <summary>A clock that the device's owner cannot set back. Until it is synchronised it rests on the device's.</summary>
public interface ITrustedClock
{
    bool IsSynchronized { get; }

    DateTime UtcNow { get; }

    DateTime Now { get; }

    /// <summary>Starts the synchronisation, without waiting for it.</summary>
    void Initialize();
}
