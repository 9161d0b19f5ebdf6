using System.Runtime.InteropServices;

namespace Fizzmoth.Desktop;

/// <summary>
/// What the process keeps of memory that it no longer uses. The C library's allocator holds the native side of the game: Skia's
/// pictures, and the textures of a software OpenGL. Left to itself it keeps freed megabytes for later, in an arena for each of the
/// threads that allocate at once; the collector keeps its emptied regions. What a scene let go would stay resident long after.
/// </summary>
public static partial class ProcessMemory
{
    // Options of glibc's mallopt.
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    // Advice of madvise: the pages go back to the system at once, and read as zeros if touched again.
    const int DontNeed = 4;

    /// <summary>
    /// The allocator's arenas in all. The runtime has made about as many before the game's code runs; threads started after share
    /// those.
    /// </summary>
    const int MostArenas = 4;

    /// <summary>Blocks this large and larger get pages of their own, which go back to the system as soon as they are freed.</summary>
    const int OwnPagesFrom = 256 * 1024;

    /// <summary>Free memory at the top of the heap beyond this goes back to the system.</summary>
    const int KeptFree = 4 * 1024 * 1024;

    /// <summary>Frames between two givings back of the allocator's free pages in play: a second at the window's pace.</summary>
    const int FramesBetweenGivings = 60;

    /// <summary>Held while the allocator's free pages go back, so that a change of scene and play never give back at once.</summary>
    static readonly Lock givingBack = new();

    static bool shared;
    static bool settled;
    static bool trims;
    static Scene? lastActive;

    /// <summary>
    /// First of all in a process that goes on to play, before it starts threads of its own. Left to itself, glibc gives a thread that
    /// allocates while others do an arena of its own, up to eight for each core, and each arena keeps what is freed in it: the
    /// software OpenGL's rasterizers, the art thread and the runtime's workers held some fifty arenas, with megabytes free among
    /// them. The allocator fixes its limit as it makes its ninth arena, so a limit set later than this is never read. Elsewhere than
    /// glibc nothing is done.
    /// </summary>
    public static void ShareArenas()
    {
        if (shared || !OperatingSystem.IsLinux())
        {
            return;
        }

        shared = true;
        try
        {
            _ = MallocOption(ArenaMax, MostArenas);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, which has no arenas to limit.
        }
    }

    /// <summary>
    /// Once a process, before the window: has large blocks given back when freed, and whenever another scene takes the screen from
    /// the one before, behind the curtain, what that one left: the collector's free regions and the allocator's free pages; in play,
    /// the allocator's free pages once in a while (<see cref="GiveBackInPlay"/>). Elsewhere than glibc only the collector's part is done.
    /// </summary>
    public static void Settle()
    {
        if (settled)
        {
            return;
        }

        settled = true;
        Scenes.Loaded += GiveBackAfterChange;
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            // The number of arenas is limited first of all, by ShareArenas: here it would come too late to be read.
            _ = MallocOption(MmapThreshold, OwnPagesFrom) & MallocOption(TrimThreshold, KeptFree);

            // The allocator keeps nothing of its own within a block in use, so whole pages inside one may go back while it lives.
            Rasters.GiveBackPixels = GiveBackPages;
            trims = true;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, which returns freed memory of its own accord.
        }
    }

    /// <summary>
    /// While a window is open: the allocator's free pages go back to the system once in a while, on a thread of its own. Within a scene
    /// the software OpenGL's draws and Skia's pictures free about as much as they take, but what they free stays resident between the
    /// blocks still in use, and only a change of scene gave it back: a level held some 10 MB more by its end than at its start, and the
    /// most memory resident in a game came at the end of a level. Giving back takes 0.6-0.7 ms and at worst some 4, which on the frame
    /// itself would lengthen one frame in sixty. Null elsewhere than glibc, or before <see cref="Settle"/>.
    /// </summary>
    public static InPlay? GiveBackInPlay() => trims ? new InPlay() : null;

    /// <summary>Gives back the allocator's free pages, but never while another thread does.</summary>
    static void GiveBackFreePages()
    {
        lock (givingBack)
        {
            _ = TrimHeap(0);
        }
    }

    /// <summary>The giving back of free pages in play: told of each frame, it gives back after a second's worth of them.</summary>
    public sealed class InPlay : IDisposable
    {
        readonly AutoResetEvent woken = new(false);
        readonly Thread thread;
        int frames;
        int asked;
        bool ending;

        internal InPlay()
        {
            thread = new Thread(GiveBackWhenAsked) { IsBackground = true, Name = "Free pages" };
            thread.Start();
        }

        /// <summary>After each frame of the window; every so many frames, asks the thread to give back.</summary>
        public void AfterFrame()
        {
            if (++frames < FramesBetweenGivings)
            {
                return;
            }

            frames = 0;
            Interlocked.Increment(ref asked);
            woken.Set();
        }

        /// <summary>
        /// On the main thread, as a frame begins: has the thread give back now, as something large has been freed that should not wait
        /// for the next second's giving back. That one then counts its second from here rather than following this one at once; asks
        /// that come while the thread is giving back are met by one more giving back.
        /// </summary>
        public void GiveBackNow()
        {
            frames = 0;
            Interlocked.Increment(ref asked);
            woken.Set();
        }

        /// <summary>Ends the thread, once it has given back what was asked of it before.</summary>
        public void Dispose()
        {
            if (Volatile.Read(ref ending))
            {
                return;
            }

            Volatile.Write(ref ending, true);
            woken.Set();
            thread.Join();
            woken.Dispose();
        }

        void GiveBackWhenAsked()
        {
            int done = 0;
            while (true)
            {
                woken.WaitOne();
                if (Volatile.Read(ref asked) is var now && now != done)
                {
                    done = now;
                    GiveBackFreePages();
                }

                if (Volatile.Read(ref ending))
                {
                    return;
                }
            }
        }
    }

    static void GiveBackAfterChange(Scene loaded)
    {
        if (Scenes.Active == lastActive)
        {
            return;
        }

        bool first = lastActive is null;
        lastActive = Scenes.Active;
        if (first)
        {
            // The first scene to take the screen follows none, so there is nothing to give back yet, and a collection here would hold
            // up the first frame.
            return;
        }

        CollectAll();
        if (OperatingSystem.IsLinux())
        {
            try
            {
                GiveBackFreePages();
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                // Not glibc: its allocator returns pages of its own accord.
            }
        }
    }

    /// <summary>
    /// Collects everything, and leaves what lives on in the oldest generation. A full collection moves each survivor up one generation
    /// only: what a new scene was built of would stay in the middle one, and the first collection of that in play would move it on,
    /// 4.5-6.5 ms in place of 2-2.5. A collection of the young ones first makes it old before the full one, which then gives back
    /// what either left free.
    /// </summary>
    static void CollectAll()
    {
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    static void GiveBackPages(nint start, nint length) => _ = Advise(start, (nuint)length, DontNeed);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint address, nuint length, int advice);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);
}
