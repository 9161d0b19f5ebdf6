namespace Fizzmoth.Desktop.Tests;

/// <summary>An X server of the test's own, with a hand on its pointer and an eye on its pixels.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly Child server;

    public VirtualScreen(params string[] options)
    {
        server = new Child(null, "Xvfb", ["-displayfd", "1", "-screen", "0", "1000x800x24", "-nolisten", "tcp", "-noreset", .. options]);
        Display = ":" + server.ReadLine();
    }

    public string Display { get; }

    public void Xdotool(string commands)
    {
        using var tool = new Child(Display, "xdotool", commands.Split(' '));
        Assert.True(tool.ExitCode() == 0, tool.Errors);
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
        using var tool = new Child(Display, "xwd", "-root", "-silent");
        using var buffer = new MemoryStream();
        tool.Output.CopyTo(buffer);
        return new ScreenPicture(buffer.ToArray());
    }

    public void Dispose()
    {
        server.Terminate();
        server.ExitCode();
        server.Dispose();
    }
}
