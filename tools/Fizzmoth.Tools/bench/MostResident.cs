using Microsoft.Win32.SafeHandles;

namespace Fizzmoth.Tools;

/// <summary>
/// The frame after which the most memory was resident, and what stood in memory then: where the game was, its managed heap, what
/// the art held and what the C library's allocator held. The peak may fall inside a frame, between two readings, and the system's own
/// record of it can miss a height that memory left again: this tells what the memory stood on around it. Read without allocating, as
/// it is read after every frame, aiming included; the allocator is asked only at a new height.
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
            most = new Moment(resident, Scenes.Active.Name, during, Time.Game, managed, Rasters.Held, NativeHeap.Read());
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
        long Resident, string Scene, string During, float GameSeconds, long ManagedHeap, ArtHeld Art, NativeHeap Native)
    {
        public override string ToString() =>
            $"{Resident >> 20} MB resident in {Scene} during {During} at {GameSeconds:F1} s of play: managed heap {ManagedHeap >> 20} MB, "
            + $"{Art}, {Native}";
    }
}
