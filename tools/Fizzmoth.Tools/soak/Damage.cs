/*
 * Spoils raw bytes or a single stored value in one of four named ways. Both overloads draw only on
 * the caller's Random, so the same seed and input give the same damage. They differ on an unknown
 * kind: bytes are treated as huge, a stored value comes back unchanged.
 */
using System.Text;

namespace Fizzmoth.Tools;

/// <summary>The four ways an input arrives damaged: cut short, junk, null, and huge.</summary>
public static class Damage
{
    public static readonly string[] Kinds = ["short", "junk", "null", "huge"];

    /// <summary>
    /// 4,194,304, in bytes or characters. The text "abc" is repeated 4,194,304 / 3 + 1 = 1,398,102
    /// times, just past it.
    /// </summary>
    const int Huge = 4 << 20;

    /// <summary>
    /// Cutting short drops at least one byte unless there are none, junk is never shorter than the
    /// input, and null means either no bytes or at least 16 zeros.
    /// </summary>
    public static byte[] Spoil(byte[] bytes, string damage, Random rng) => damage switch
    {
        "short" => bytes[..(bytes.Length == 0 ? 0 : rng.Next(bytes.Length))],
        "junk" => Junk(Math.Max(bytes.Length, rng.Next(1, 4096)), rng),
        "null" => rng.Next(2) == 0 ? [] : new byte[Math.Max(bytes.Length, 16)],
        _ => [.. bytes, .. Junk(Huge, rng)],
    };

    /// <summary>The same for a stored value: a text, a whole number or a real one.</summary>
    public static object? Spoil(object? value, string damage, Random rng) => (damage, value) switch
    {
        ("short", string text) => text[..rng.Next(text.Length + 1)],
        ("short", long number) => number / 10,
        ("short", double number) => Math.Round(number / 10),
        ("junk", _) => rng.Next(3) switch
        {
            0 => Encoding.UTF8.GetString(Junk(rng.Next(1, 200), rng)),
            1 => (long)rng.NextInt64(long.MinValue, long.MaxValue),
            _ => "{\"" + Encoding.UTF8.GetString(Junk(rng.Next(1, 30), rng)) + "\":[1,",
        },
        ("null", _) => null,
        ("huge", long) => rng.Next(2) == 0 ? long.MaxValue : long.MinValue,
        ("huge", double) => rng.Next(2) == 0 ? double.MaxValue : double.NaN,
        ("huge", string text) => string.Concat(Enumerable.Repeat(text.Length > 0 ? text : "9", (Huge / Math.Max(1, text.Length)) + 1)),
        _ => value,
    };

    static byte[] Junk(int length, Random rng)
    {
        var junk = new byte[length];
        rng.NextBytes(junk);
        return junk;
    }
}
