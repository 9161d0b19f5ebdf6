using System.Globalization;

namespace Fizzmoth.Game.Backend;

/// <summary>Reads version numbers out of the operating-system text.</summary>
public static class OsVersion
{
    const string ApiMark = "API-";

    public static int AndroidApi(string system) =>
        system.IndexOf(ApiMark, StringComparison.Ordinal) is > 0 and var at ? Number(system[(at + ApiMark.Length)..].Split(' ')[0]) : 0;

    public static int IosMajor(string system) => Number(IosParts(system)[0]);

    public static float Ios(string system)
    {
        string[] parts = IosParts(system);
        return float.Parse($"{Number(parts[0])}.{Number(parts.ElementAtOrDefault(1) ?? "")}", CultureInfo.InvariantCulture);
    }

    // The number reader passes over the leading "iPhone OS " or "iOS ".
    static string[] IosParts(string system) => system.Split('.');

    static int Number(string text) => text.Any(char.IsAsciiDigit) ? Math.Max(QuibStringLib.GetNumber(text), 0) : 0;
}
