namespace Fizzmoth.Engine;

/// <summary>The names of the sorting layers, from the back to the front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    /// <summary>In front of every defined layer, for what the platform shows over the game.</summary>
    public const string Topmost = "Topmost";

    static string[] names = [Default];

    public static void Define(params string[] backToFront) => names = backToFront;

    /// <summary>A name that was never defined sorts with the default layer.</summary>
    public static int Rank(string layer) =>
        layer == Topmost ? names.Length
        : Array.IndexOf(names, layer) is >= 0 and var rank ? rank
        : Array.IndexOf(names, Default);
}
