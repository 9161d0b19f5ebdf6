using Newtonsoft.Json;

namespace Fizzmoth.Game.Foundation;

/// <summary>JSON for stored and exchanged records. A failure is logged and answered with the caller's default.</summary>
public static class QuibJsonConvert
{
    static readonly JsonSerializerSettings WithoutNulls = new() { NullValueHandling = NullValueHandling.Ignore };

    public static string Serialize(object? value, string defaultValue = "") => SerializeObject(value, defaultValue);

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

    // PENDING(Prefs): DeserializePrefs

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
