using System.Runtime;
using Microsoft.Win32.SafeHandles;

namespace Fizzmoth.Tools;

/// <summary>
/// The frame after which the most memory was resident, and what stood in memory then: where the game was, its managed heap, how much
/// the runtime had compiled, what the art held, what Skia kept in its own caches and what the C library's allocator held. The peak may
/// fall inside a frame, between two readings, and the system's own record of it can miss a height that memory left again: this tells
/// what the memory stood on around it. Read without allocating, as it is read after every frame, aiming included; the allocator is
/// asked only at a new height. (The collector's own figures, such as what it keeps committed, come only in an object of their own, and
/// so are not read here.)
/// </summary>
public sealed class MostResident : IDisposable
{
    // The process's sizes in pages, the resident one second; only Linux has it, and elsewhere nothing is read.
    const string Sizes = "/proc/self/statm";

    readonly SafeFileHandle? sizes = File.Exists(Sizes) ? File.OpenHandle(Sizes) : null;
    readonly byte[] text = new byte[256];
    Moment most;

    /// <summary>In bytes; none where it cannot be read.</summary>
    public long Bytes => most.Resident;

    /// <summary>Where that frame came and what was held in it.</summary>
    public string Described => most.Resident == 0 ? "not measured" : most.ToString();

    /// <summary>After a frame, on the main thread.</summary>
    public void Read(string during)
    {
        if (sizes is null)
        {
            return;
        }

        long resident = Second(text.AsSpan(0, RandomAccess.Read(sizes, text, 0))) * Environment.SystemPageSize;
        if (resident > most.Resident)
        {
            long managed = GC.GetTotalMemory(forceFullCollection: false);
            var compiled = new Compiled(JitInfo.GetCompiledMethodCount(), JitInfo.GetCompiledILBytes());
            most = new Moment(
                resident, Scenes.Active.Name, during, Time.Game, managed, compiled, Rasters.Held, SkiaCaches.Read(), NativeHeap.Read());
        }
    }

    public void Dispose() => sizes?.Dispose();

    /// <summary>The second of the numbers that spaces part.</summary>
    static long Second(ReadOnlySpan<byte> numbers)
    {
        long value = 0;
        int number = 0;
        foreach (byte character in numbers)
        {
            if (character == (byte)' ')
            {
                if (++number > 1)
                {
                    break;
                }
            }
            else if (number == 1)
            {
                value = (value * 10) + (character - '0');
            }
        }

        return value;
    }

    readonly record struct Moment(
        long Resident, string Scene, string During, float GameSeconds, long ManagedHeap, Compiled Compiled, ArtHeld Art, SkiaCaches Skia,
        NativeHeap Native)
    {
        public override string ToString() =>
            $"{Resident >> 20} MB resident in {Scene} during {During} at {GameSeconds:F1} s of play: managed heap {ManagedHeap >> 20} MB, "
            + $"{Compiled}, {Art}, {Skia}, {Native}";
    }

    /// <summary>
    /// What the runtime had compiled by then, its ahead-of-time code recompiled when hot among it: the code, and what the runtime keeps
    /// of each method beside it, stay resident as long as the process runs.
    /// </summary>
    readonly record struct Compiled(long Methods, long IL)
    {
        public override string ToString() => $"{Methods} methods compiled from {IL >> 10} KB of IL";
    }
}
