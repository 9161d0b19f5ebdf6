using System.Runtime.InteropServices;

namespace Fizzmoth.Desktop;

/// <summary>
/// What the game makes of the complaints of Linux's sound library, which SDL's sound opens. The library writes each on the terminal:
/// on a machine without a sound card, eight lines of the settings that it went through looking for one. None of them is anything a
/// player can act on, and what is (that the game plays in silence, and why) the game logs itself; so they go nowhere.
/// </summary>
static unsafe class SoundLibraryErrors
{
    const string Library = "libasound.so.2";

    /// <summary>Before SDL's sound opens. Elsewhere than on Linux, or without the library, there is nothing to quiet.</summary>
    public static void Quiet()
    {
        // The library stays loaded: its complaints are ours to take for as long as SDL may open it, and let it go, again.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            _ = ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
        }
    }

    // The library passes what fills in the format after it, as to printf. A function that names only the arguments before them
    // takes those where printf's would, on the processors that Linux runs the game on, and leaves the rest where they lie.
    [UnmanagedCallersOnly]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
