namespace Fizzmoth.Platform;

/// <summary>Whether the device has what the <see cref="IServiceSuite"/> needs.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
