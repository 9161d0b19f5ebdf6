/*
 * Holds colours as floats and converts them from bytes or hex text and to Skia's byte colours.
 * Arithmetic does not clamp, so channels may leave 0 to 1 until ToSkia brings them back.
 */
using System.Globalization;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => Bytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text)
    {
        string digits = text.TrimStart('#');
        // Six digits gain an opaque alpha: "#336699" becomes 336699FF, whose upper 24 bits are the
        // colour and whose low byte gives alpha 1. The shift is unsigned, so a high red digit
        // cannot turn the value negative.
        uint value = uint.Parse(digits.Length == 6 ? digits + "FF" : digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Hex((int)(value >> 8)).WithAlpha((value & 255) / 255f);
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    /// <summary>
    /// Multiplies channel by channel, alpha too, so White leaves a colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// The added half rounds to the nearest byte where the cast alone would cut off: 0.5 gives 128,
    /// not 127.
    /// </summary>
    static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
