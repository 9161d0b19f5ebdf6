using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Engine;

/// <summary>
/// Reads content/settings/NAME.json. A file of that name in the profile's settings folder overrides it member by member, and
/// "{server}" in any text stands for <see cref="Web.Server"/>.
/// </summary>
public static class SettingsFile
{
    static readonly JsonMergeSettings Overriding = new() { MergeArrayHandling = MergeArrayHandling.Replace };

    static readonly Lock making = new();
    static readonly Dictionary<string, Action> makers = [];

    public static string? OverridesFolder { get; set; }

    /// <summary>For settings that a build may ship without.</summary>
    public static T LoadOrEmpty<T>(string name)
        where T : new() => Content.Exists($"settings/{name}.json") ? Load<T>(name) : new T();

    /// <summary>
    /// Has <paramref name="make"/> run once, just before NAME is first loaded, for an override that the profile makes on demand: what
    /// it writes is read as any override is. Loads of NAME from other threads wait for it, and loads from within it read what is there.
    /// </summary>
    public static void MakeBeforeFirstLoad(string name, Action make)
    {
        lock (making)
        {
            makers[name] = make;
        }
    }

    public static T Load<T>(string name)
    {
        lock (making)
        {
            if (makers.Remove(name, out var make))
            {
                make();
            }
        }

        var shipped = JObject.Parse(Content.ReadText($"settings/{name}.json"));
        string? path = OverridesFolder is null ? null : Path.Combine(OverridesFolder, name + ".json");
        if (File.Exists(path))
        {
            try
            {
                var merged = (JObject)shipped.DeepClone();
                merged.Merge(JObject.Parse(File.ReadAllText(path)), Overriding);
                return Convert<T>(merged);
            }
            catch (Exception failure) when (failure is JsonException or FormatException or ArgumentException or OverflowException
                                                or IOException or UnauthorizedAccessException)
            {
                // The reason would quote the value, which may be a key.
                Log.Write($"{path} is not a valid settings file and is ignored.");
            }
        }

        return Convert<T>(shipped);
    }

    /// <summary>
    /// Converts the shipped NAME to T and lets it go, for a worker to meet the library's code for that form before the main thread
    /// loads it. Overrides are left to the load, which reports what is wrong with them; so is a file that is missing or damaged.
    /// </summary>
    public static void Learn<T>(string name)
    {
        try
        {
            _ = Convert<T>(JObject.Parse(Content.ReadText($"settings/{name}.json")));
        }
        catch (Exception)
        {
            // The load itself reports it.
        }
    }

    static T Convert<T>(JObject settings)
    {
        foreach (var value in settings.Descendants().OfType<JValue>())
        {
            if (value.Value is string text)
            {
                value.Value = text.Replace("{server}", Web.Server);
            }
        }

        return settings.ToObject<T>()!;
    }
}
