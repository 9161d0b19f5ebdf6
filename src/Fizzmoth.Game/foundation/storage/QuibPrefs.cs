using System.Globalization;

namespace Fizzmoth.Game.Foundation;

/// <summary>Bools and dates in the preference store, both as text. Whatever cannot be read is the default, silently.</summary>
public static class QuibPrefs
{
    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static void SetBool(string key, bool value) => Prefs.SetString(key, value.ToString());

    public static bool GetBool(string key, bool defaultValue = false) =>
        bool.TryParse(Prefs.GetString(key), out var value) ? value : defaultValue;

    public static void SetDate(string key, DateTime date) => Prefs.SetString(key, date.Ticks.ToString(CultureInfo.InvariantCulture));

    public static DateTime GetDate(string key, DateTime defaultValue = default) =>
        long.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out var ticks) && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks)
            : defaultValue;
}
