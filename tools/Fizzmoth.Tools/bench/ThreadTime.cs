using System.Runtime.InteropServices;

namespace Fizzmoth.Tools;

/// <summary>
/// The calling thread's own time on a core, and how often it gave its core up: to wait (for a lock, or the software OpenGL's
/// rasterizing threads), or because another thread was let run. A long frame whose thread was on a core for most of it was held up
/// by work of its own; one that waited was held up by others. Linux alone tells a thread's; elsewhere all stay zero.
/// </summary>
public static partial class ThreadTime
{
    const int OfTheThread = 1;

    public readonly record struct Reading(TimeSpan OnACore, long Waits, long PutOff)
    {
        public static Reading operator -(Reading later, Reading earlier) =>
            new(later.OnACore - earlier.OnACore, later.Waits - earlier.Waits, later.PutOff - earlier.PutOff);
    }

    public static Reading Now()
    {
        if (!OperatingSystem.IsLinux() || ResourceUsage(OfTheThread, out var usage) != 0)
        {
            return default;
        }

        long microseconds = ((usage.UserSeconds + usage.SystemSeconds) * 1_000_000) + usage.UserMicroseconds + usage.SystemMicroseconds;
        return new Reading(TimeSpan.FromMicroseconds(microseconds), usage.VoluntarySwitches, usage.InvoluntarySwitches);
    }

    /// <summary>The C library's struct rusage on 64-bit Linux: two times, then fourteen counts.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public long MaxResident, SharedText, UnsharedData, UnsharedStack, MinorFaults, MajorFaults, Swaps, BlocksIn, BlocksOut;
        public long MessagesSent, MessagesReceived, Signals, VoluntarySwitches, InvoluntarySwitches;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int ResourceUsage(int who, out Usage usage);
}
