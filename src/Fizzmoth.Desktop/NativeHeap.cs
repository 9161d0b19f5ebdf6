using System.Runtime.InteropServices;

namespace Fizzmoth.Desktop;

/// <summary>
/// How the C library's allocator treats the native side of the game: Skia's pictures, and the textures of a software OpenGL. Left
/// to itself it keeps freed megabytes for later and gives each drawing thread an arena of its own, so that what a scene let go
/// stays resident long after.
/// </summary>
static partial class NativeHeap
{
    // Options of glibc's mallopt.
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    /// <summary>Blocks this large and larger get pages of their own, which go back to the system as soon as they are freed.</summary>
    const int OwnPagesFrom = 256 * 1024;

    /// <summary>Free memory at the top of the heap beyond this goes back to the system.</summary>
    const int KeptFree = 4 * 1024 * 1024;

    /// <summary>The main thread's, and one that the others share.</summary>
    const int Arenas = 2;

    static bool settled;

    /// <summary>Once a process, before the window: has large blocks given back when freed. Elsewhere than glibc it does nothing.</summary>
    public static void Settle()
    {
        if (settled || !OperatingSystem.IsLinux())
        {
            return;
        }

        settled = true;
        try
        {
            _ = MallocOption(MmapThreshold, OwnPagesFrom) & MallocOption(TrimThreshold, KeptFree) & MallocOption(ArenaMax, Arenas);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, which returns freed memory of its own accord.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);
}
