using System.Buffers.Binary;

namespace Fizzmoth.Desktop.Tests;

/// <summary>A window dump of the whole screen, read as colours.</summary>
sealed class ScreenPicture(byte[] dump)
{
    // The fixed fields of a window dump's header, before the window's name.
    const int HeaderSize = 100;

    public int Width => Header(4);

    public int Height => Header(5);

    /// <summary>Whether the dump holds its header and every row that the header promises.</summary>
    public bool IsWhole => dump.Length >= HeaderSize && dump.Length >= Header(0) + ((long)Header(12) * Height);

    /// <summary>The colour at a point, as 0xRRGGBB.</summary>
    public int this[int x, int y]
    {
        get
        {
            int offset = dump.Length - ((Height - y) * Header(12)) + (x * Header(11) / 8);
            return dump[offset] | (dump[offset + 1] << 8) | (dump[offset + 2] << 16);
        }
    }

    /// <summary>How many points of the rectangle are nearly white.</summary>
    public int WhiteIn(int left, int top, int width, int height) =>
        Enumerable.Range(left, width).Sum(x => Enumerable.Range(top, height).Count(y => IsWhite(this[x, y])));

    /// <summary>Whether green clearly leads at a point, as on the main buttons.</summary>
    public bool IsGreen(int x, int y)
    {
        var (red, green, blue) = Channels(this[x, y]);
        return green > red + 40 && green > blue + 40;
    }

    /// <summary>Whether a point is a mid grey, as a locked button is drawn.</summary>
    public bool IsGrey(int x, int y)
    {
        var (red, green, blue) = Channels(this[x, y]);
        int[] channels = [red, green, blue];
        return channels.Max() - channels.Min() < 16 && red is > 90 and < 215;
    }

    static bool IsWhite(int colour) => Channels(colour) is ( >= 230, >= 230, >= 230);

    static (int Red, int Green, int Blue) Channels(int colour) => ((colour >> 16) & 0xFF, (colour >> 8) & 0xFF, colour & 0xFF);

    int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
}
