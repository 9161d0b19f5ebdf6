using System.Buffers.Binary;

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
        using var tool = new Child(Display, "xwd", "-root", "-silent");
        using var buffer = new MemoryStream();
        tool.Output.CopyTo(buffer);
        byte[] dump = buffer.ToArray();
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        var (width, height, bitsPerPixel, bytesPerRow) = (Header(4), Header(5), Header(11), Header(12));
        int row = dump.Length - ((height - y) * bytesPerRow);
        int ColourAt(int offset) => dump[offset] | (dump[offset + 1] << 8) | (dump[offset + 2] << 16);
        return [.. Enumerable.Range(0, width).Select(x => ColourAt(row + (x * bitsPerPixel / 8)))];
    }

    public void Dispose()
    {
        server.Terminate();
        server.ExitCode();
        server.Dispose();
    }
}
