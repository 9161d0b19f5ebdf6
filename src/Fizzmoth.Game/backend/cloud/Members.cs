namespace Fizzmoth.Game.Backend;

/// <summary>What is empty goes to the backend as null, and so is left out of the JSON.</summary>
static class Members
{
    public static string? Known(string? text) => string.IsNullOrEmpty(text) ? null : text;

    public static List<T>? Known<T>(List<T>? list) => list is [] ? null : list;
}
