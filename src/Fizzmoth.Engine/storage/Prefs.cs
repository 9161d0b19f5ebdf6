namespace Fizzmoth.Engine;

/// <summary>
/// The preference store. Reads come from memory, and all that a step changed reaches the disk together at its end, so there is no flush.
/// A key that holds another kind of value reads as the fallback.
/// </summary>
public static class Prefs
{
    /// <summary>In memory only, until a <see cref="Profile"/> is opened.</summary>
    public static PrefStore Store { get; set; } = new();

    /// <summary>Also for a value that reads as the fallback.</summary>
    public static bool HasKey(string key) => Store.Holds(key);

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        Store[key] is long value and >= int.MinValue and <= int.MaxValue ? (int)value : fallback;

    /// <summary>As <see cref="GetInt(string, int)"/>, for a key built in place, as one of many read in turn.</summary>
    public static int GetInt(ReadOnlySpan<char> key, int fallback = 0) =>
        Store.Find(key) is long value and >= int.MinValue and <= int.MaxValue ? (int)value : fallback;

    public static long GetLong(string key, long fallback = 0) => Store[key] is long value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] is double value ? (float)value : fallback;

    public static void SetString(string key, string? value) => Store[key] = value ?? "";

    public static void SetInt(string key, int value) => SetLong(key, value);

    /// <summary>An unchanged value is not written, and a changed one allocates nothing once its key has changed before.</summary>
    public static void SetLong(string key, long value) => Store.SetLong(key, value);

    public static void SetFloat(string key, float value) => Store[key] = (double)value;

    public static void DeleteKey(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Clear();

    /// <summary>Runs <paramref name="action"/> once everything set so far is on disk.</summary>
    public static void AfterCommit(Action action) => Store.AfterCommit(action);

    /// <summary>For the stage, at the end of a step.</summary>
    public static void Commit() => Store.Commit();
}
