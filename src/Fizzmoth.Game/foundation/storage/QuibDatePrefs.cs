namespace Fizzmoth.Game.Foundation;

/// <summary>Dates in the preference store as 64-bit tick counts. A key written by <see cref="QuibPrefs"/> cannot be read here.</summary>
public static class QuibDatePrefs
{
    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static void SetDate(string key, DateTime date) => Prefs.SetLong(key, date.Ticks);

    public static DateTime GetDate(string key, DateTime defaultValue = default)
    {
        try
        {
            return HasKey(key) ? new DateTime(Prefs.GetLong(key, fallback: -1)) : defaultValue;
        }
        catch (ArgumentOutOfRangeException exception)
        {
            QuibLog.Error($"Invalid datetime key: [{key}]: {exception.Message}");
            return defaultValue;
        }
    }
}
