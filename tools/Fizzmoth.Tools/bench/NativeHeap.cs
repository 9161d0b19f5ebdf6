using System.Runtime.InteropServices;

namespace Fizzmoth.Tools;

/// <summary>
/// What the C library's allocator holds: the native side of the game, Skia's and the software OpenGL's, which the managed heap and
/// the art's own count leave out. Only glibc tells it; elsewhere it reads as nothing.
/// </summary>
/// <param name="InUse">Allocated and not freed, in the allocator's heaps.</param>
/// <param name="Free">Freed but kept in its heaps for later, whether or not its pages are still resident.</param>
/// <param name="OwnPages">The large blocks that have pages of their own, which go back to the system as they are freed.</param>
public readonly partial record struct NativeHeap(long InUse, long Free, long OwnPages)
{
    static bool missing = !OperatingSystem.IsLinux();

    /// <summary>Walks every heap of the allocator, under its lock: for the moments worth telling, not for every frame.</summary>
    public static NativeHeap Read()
    {
        if (missing)
        {
            return default;
        }

        try
        {
            var info = MallInfo();
            return new NativeHeap((long)info.InUse, (long)info.Free, (long)info.OwnPagesBytes);
        }
        catch (Exception absent) when (absent is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc, or one older than 2.33.
            missing = true;
            return default;
        }
    }

    public override string ToString() => InUse == 0
        ? "native heap not measured"
        : $"native heap {InUse >> 20} MB in use, {Free >> 20} MB free, {OwnPages >> 20} MB in blocks of their own";

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial Info MallInfo();

    // glibc's struct mallinfo2, every field a size_t.
    [StructLayout(LayoutKind.Sequential)]
    readonly struct Info
    {
        readonly nuint arena;
        readonly nuint ordblks;
        readonly nuint smblks;
        readonly nuint hblks;
        readonly nuint hblkhd;
        readonly nuint usmblks;
        readonly nuint fsmblks;
        readonly nuint uordblks;
        readonly nuint fordblks;
        readonly nuint keepcost;

        public nuint InUse => uordblks;

        public nuint Free => fordblks;

        public nuint OwnPagesBytes => hblkhd;
    }
}
