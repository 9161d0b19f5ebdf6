using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Fizzmoth.Game.Foundation;

/// <summary>JSON for stored and exchanged records. A failure is logged and answered with the caller's default.</summary>
public static class QuibJsonConvert
{
    const int KeptTextLength = 8 * 1024;

    static readonly JsonSerializerSettings WithoutNulls = new() { NullValueHandling = NullValueHandling.Ignore };

    // Taken by the call that uses them and handed back after it. Not kept per thread: the runtime mishandles a thread's fields
    // of an unloaded copy of this code, on a thread that outlives the copy.
    static StringBuilder? keptText;

    static JsonSerializer? keptSerializer;

    public static string Serialize(object? value, string defaultValue = "") => SerializeObject(value, defaultValue);

    /// <summary>
    /// The same text as <see cref="Serialize"/>, written through a serializer and a buffer kept from call to call: for a small
    /// record stored again at every pop, which would otherwise leave both behind each time. A long text gives its buffer up.
    /// Both are out of reach while it is written: a record whose writing stores another, or a call on another thread meanwhile,
    /// writes through its own.
    /// </summary>
    public static string SerializeOften(object value)
    {
        var text = Interlocked.Exchange(ref keptText, null) ?? new StringBuilder(256);
        var serializer = Interlocked.Exchange(ref keptSerializer, null) ?? JsonSerializer.CreateDefault();
        try
        {
            using (var writer = new JsonTextWriter(new StringWriter(text, CultureInfo.InvariantCulture)))
            {
                serializer.Serialize(writer, value);
            }

            return text.ToString();
        }
        catch (Exception exception)
        {
            QuibLog.Error(exception.Message);
            return "";
        }
        finally
        {
            text.Clear();
            if (text.Capacity <= KeptTextLength)
            {
                Volatile.Write(ref keptText, text);
            }

            Volatile.Write(ref keptSerializer, serializer);
        }
    }

    public static string SerializeObject(object? value, string defaultValue = "") => SerializeObject(value, Formatting.None, defaultValue);

    public static string SerializeObject(object? value, Formatting formatting, string defaultValue = "") =>
        SerializeObject(value, formatting, null, defaultValue);

    public static string SerializeObjectIgnoreNull(object? value, Formatting formatting = Formatting.None, string defaultValue = "") =>
        SerializeObject(value, formatting, WithoutNulls, defaultValue);

    public static string SerializeObject(object? value, Formatting formatting, JsonSerializerSettings? settings, string defaultValue) =>
        Attempt(() => JsonConvert.SerializeObject(value, formatting, settings), defaultValue);

    /// <summary>The text "null" and the empty text are not failures: they read as no record, whatever the default.</summary>
    public static T? DeserializeObject<T>(string json, T? defaultValue = default) =>
        Attempt(() => JsonConvert.DeserializeObject<T>(json), defaultValue);

    /// <inheritdoc cref="DeserializeObject"/>
    public static T? Deserialize<T>(string json, T? defaultValue = default) => DeserializeObject(json, defaultValue);

    /// <inheritdoc cref="DeserializeObject"/>
    public static T? DeserializePrefs<T>(string key, T? defaultValue = default) =>
        Prefs.HasKey(key) ? Deserialize(Prefs.GetString(key), defaultValue) : defaultValue;

    /// <summary>A stored map of records that is always usable: empty when it is missing or damaged, and without null entries.</summary>
    public static Dictionary<string, T> DeserializePrefsMap<T>(string key)
        where T : class
    {
        var stored = DeserializePrefs<Dictionary<string, T?>>(key);
        if (stored is null && Prefs.HasKey(key))
        {
            QuibLog.Error($"Nothing usable is stored under {key}: starting empty");
        }
        return (stored ?? []).Where(entry => entry.Value is not null).ToDictionary(entry => entry.Key, entry => entry.Value!);
    }

    public static void PopulateObject(string json, object target)
    {
        try
        {
            JsonConvert.PopulateObject(json, target);
        }
        catch (Exception exception)
        {
            QuibLog.Error(exception.Message);
        }
    }

    static T Attempt<T>(Func<T> convert, T defaultValue)
    {
        try
        {
            return convert();
        }
        catch (Exception exception)
        {
            QuibLog.Error(exception.Message);
            return defaultValue;
        }
    }
}
