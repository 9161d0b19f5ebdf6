/*
 * Turns one locale text into a language and country, a number format or a language name. All three
 * start from Parts, which cuts the text into lower-case pieces; Culture and LanguageName go
 * through Parse and so share its fallback to US English.
 */
using System.Globalization;

namespace Fizzmoth.Sandbox;

/// <summary>Reads the desktop's locale text ("pt_BR.UTF-8", "zh-Hant") as a phone would report it.</summary>
public static class Locales
{
    /// <summary>
    /// The country is the first later part of two letters, so "pt_BR.UTF-8" gives "pt" and "BR",
    /// "zh_Hant_TW" skips the script and gives "TW", and "zh-Hant" gives an empty country. A first
    /// part of another length, as in "C", gives "en" and "US".
    /// </summary>
    public static DeviceLocale Parse(string locale)
    {
        string[] parts = Parts(locale);
        return parts[0].Length is 2 or 3
            ? new DeviceLocale(parts[0], parts.Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant() ?? "")
            : new DeviceLocale("en", "US");
    }

    /// <summary>How the player writes numbers.</summary>
    public static CultureInfo Culture(string locale)
    {
        var (language, country) = Parse(locale);
        // The invariant culture is read-only, so a clone takes the two separators; everything else
        // in it stays invariant.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        try
        {
            // Without a country the name would end in a hyphen: "zh-" becomes "zh".
            var own = CultureInfo.GetCultureInfo($"{language}-{country}".TrimEnd('-')).NumberFormat;
            culture.NumberFormat.NumberGroupSeparator = own.NumberGroupSeparator;
            culture.NumberFormat.NumberDecimalSeparator = own.NumberDecimalSeparator;
        }
        catch (CultureNotFoundException)
        {
            Log.Write($"The locale {locale} is unknown here.");
        }

        return culture;
    }

    /// <summary>
    /// For Chinese the second part decides: "zh_TW" and "zh-Hant-HK" are traditional, "zh_CN" is
    /// simplified, and a bare "zh" is neither.
    /// </summary>
    public static string LanguageName(string locale) => Parse(locale).LanguageCode switch
    {
        "ar" => "Arabic",
        "cs" => "Czech",
        "da" => "Danish",
        "de" => "German",
        "en" => "English",
        "es" => "Spanish",
        "fi" => "Finnish",
        "fr" => "French",
        "id" or "in" => "Indonesian",
        "it" => "Italian",
        "ja" => "Japanese",
        "ko" => "Korean",
        "nb" or "nn" or "no" => "Norwegian",
        "nl" => "Dutch",
        "pt" => "Portuguese",
        "ru" => "Russian",
        "sv" => "Swedish",
        "th" => "Thai",
        "tr" => "Turkish",
        "vi" => "Vietnamese",
        "zh" => Parts(locale).ElementAtOrDefault(1) switch
        {
            "hant" or "tw" or "hk" or "mo" => "ChineseTraditional",
            "hans" or "cn" or "sg" => "ChineseSimplified",
            _ => "Chinese",
        },
        _ => "Unknown",
    };

    /// <summary>
    /// Drops an encoding or modifier first: "de_DE@euro" gives "de" and "de". Split returns at
    /// least one part, so callers can read the first unchecked.
    /// </summary>
    static string[] Parts(string locale) => locale.Split('.', '@')[0].ToLowerInvariant().Split('_', '-');
}
