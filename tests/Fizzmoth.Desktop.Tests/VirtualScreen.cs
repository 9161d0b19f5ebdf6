using System.Runtime.InteropServices;

namespace Fizzmoth.Desktop.Tests;

/// <summary>An X server of the test's own, with a hand on its pointer and an eye on its pixels.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly Child server;
    Child? windowManager;
    string? windowManagerSettings;

    public VirtualScreen(params string[] options)
    {
        server = new Child(null, "Xvfb", ["-displayfd", "1", "-screen", "0", "1000x800x24", "-nolisten", "tcp", "-noreset", .. options]);
        Display = ":" + server.ReadLine();
    }

    public string Display { get; }

    /// <summary>
    /// With a window manager, as a desktop has: it frames windows, places them and lets them fill the screen. It binds no keys, and no
    /// buttons: one that it held would reach the window twice through SDL, as a press and a replayed press.
    /// </summary>
    public static VirtualScreen WithWindowManager()
    {
        var screen = new VirtualScreen();
        screen.windowManagerSettings = Path.Combine(Path.GetTempPath(), $"fizzmoth-window-manager-{screen.Display.TrimStart(':')}.xml");
        File.WriteAllText(screen.windowManagerSettings, "<openbox_config xmlns=\"http://openbox.org/3.4/rc\"><mouse/><keyboard/></openbox_config>");
        screen.windowManager = new Child(screen.Display, "openbox", "--sm-disable", "--config-file", screen.windowManagerSettings);
        Assert.True(SpinWait.SpinUntil(screen.IsManaged, Child.Patience), "The window manager did not start.");
        return screen;
    }

    public void Xdotool(string commands)
    {
        using var tool = new Child(Display, "xdotool", commands.Split(' '));
        Assert.True(tool.ExitCode() == 0, tool.Errors);
    }

    /// <summary>The windows of that name that are shown now.</summary>
    public string[] Windows(string name)
    {
        using var search = new Child(Display, "xdotool", "search", "--onlyvisible", "--name", name);
        using var lines = new StreamReader(search.Output);
        return lines.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Asks a window to close, as a window manager's close button does.</summary>
    public void Close(string windowName)
    {
        using var search = new Child(Display, "xdotool", "search", "--name", windowName);
        ulong window = ulong.Parse(search.ReadLine());
        nint display = XOpenDisplay(Display);
        Assert.NotEqual(0, display);
        try
        {
            // An XClientMessageEvent, field by field in 64-bit words: type, serial, sent, display, window, message type, format, data.
            long protocols = XInternAtom(display, "WM_PROTOCOLS", onlyIfExists: 0);
            long[] message = new long[24];
            (message[0], message[2], message[3], message[4], message[5], message[6]) = (ClientMessage, 1, display, (long)window, protocols, 32);
            message[7] = XInternAtom(display, "WM_DELETE_WINDOW", onlyIfExists: 0);
            Assert.NotEqual(0, XSendEvent(display, window, propagate: 0, eventMask: 0, message));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Whether a window manager has taken the screen, as one does by owning its selection.</summary>
    bool IsManaged()
    {
        nint display = XOpenDisplay(Display);
        Assert.NotEqual(0, display);
        try
        {
            return XGetSelectionOwner(display, XInternAtom(display, "WM_S0", onlyIfExists: 0)) != 0;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>The colours, as 0xRRGGBB, along one row of the screen.</summary>
    public int[] Row(int y)
    {
        var picture = Picture();
        return [.. Enumerable.Range(0, picture.Width).Select(x => picture[x, y])];
    }

    /// <summary>All that the screen shows now.</summary>
    public ScreenPicture Picture()
    {
        // A dump taken just as a window comes or goes can fail, and leave nothing to read; the next sees the screen settled.
        for (int tries = 1; ; tries++)
        {
            using var tool = new Child(Display, "xwd", "-root", "-silent");
            using var buffer = new MemoryStream();
            tool.Output.CopyTo(buffer);
            var picture = new ScreenPicture(buffer.ToArray());
            if (picture.IsWhole || tries == 5)
            {
                return picture;
            }
        }
    }

    const int ClientMessage = 33;
    const string X11 = "libX11.so.6";

    [DllImport(X11)]
    static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    static extern int XSendEvent(nint display, ulong window, int propagate, long eventMask, long[] message);

    [DllImport(X11)]
    static extern int XFlush(nint display);

    [DllImport(X11)]
    static extern ulong XGetSelectionOwner(nint display, long selection);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);

    public void Dispose()
    {
        windowManager?.Dispose();
        if (windowManagerSettings is not null)
        {
            File.Delete(windowManagerSettings);
        }

        server.Terminate();
        server.ExitCode();
        server.Dispose();
    }
}
