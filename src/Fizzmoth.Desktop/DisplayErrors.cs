using System.Runtime.InteropServices;

namespace Fizzmoth.Desktop;

/// <summary>
/// What the game makes of an X display's complaints. The display's library ends the process at any of them, and a window can be
/// gone by the time it is asked about through no fault of the game: the frame that the window manager puts around the game's
/// window is its own, and it may take it away while the game leaves the whole screen or closes, just as SDL asks where the frame
/// lies. That complaint is let pass; any other still goes where it went before.
/// </summary>
static unsafe partial class DisplayErrors
{
    const byte BadWindow = 3;

    static delegate* unmanaged<nint, ErrorEvent*, int> before;

    /// <summary>Takes the complaints of the display that SDL's video has just opened, where that is an X display.</summary>
    public static void Listen()
    {
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            before = XSetErrorHandler(&OnError);
        }
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, ErrorEvent* error) => error->Code == BadWindow ? 0 : before(display, error);

    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint Resource;
        public nuint Serial;
        public byte Code;
        public byte Request;
        public byte Minor;
    }

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, ErrorEvent*, int> XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);
}
