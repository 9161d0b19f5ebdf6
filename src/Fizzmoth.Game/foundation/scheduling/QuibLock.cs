/*
 * Keeps the flags in memory by name, where a name never locked or released takes the caller's
 * default.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Named flags that last for the run.</summary>
public sealed class QuibLock : QuibSingleton<QuibLock>
{
    readonly Dictionary<string, bool> lockMap = [];

    public void Lock(string lockName) => lockMap[lockName] = true;

    public void Release(string lockName) => lockMap[lockName] = false;

    public bool IsLocked(string lockName, bool defaultVal = false) => lockMap.GetValueOrDefault(lockName, defaultVal);

    /// <summary>
    /// The default is inverted on the way: an unknown name with true asks IsLocked with false, and
    /// so counts as open.
    /// </summary>
    public bool IsOpen(string lockName, bool defaultVal = true) => !IsLocked(lockName, !defaultVal);
}
