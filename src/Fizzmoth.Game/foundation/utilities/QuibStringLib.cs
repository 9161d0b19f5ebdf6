/*
 * Turns numbers, prices, durations, web addresses and object names into text for the player or for
 * the log. The abbreviating and price methods share the private Format, while plain whole numbers
 * go straight to ToString with the current culture. Prices are read in two ways: getCurrency
 * parses them by the current culture, whereas GetNewPrice lets PriceText take the separators from
 * the text itself. Nothing is kept between calls, so the methods can be called in any order;
 * RandomizeDays alone also depends on the date.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Fizzmoth.Game.Foundation;

/// <summary>Counts, prices, durations, addresses and names as text. Numbers follow the player's conventions.</summary>
public static class QuibStringLib
{
    const int MAX_PRINT = 400;
    const float DaysInYear = 365.242f;

    /// <summary>
    /// The arms run from the largest down, and each changes unit only at 10 of it or more: 9,999
    /// stays in full, 12,345 gives 12.35K, 1,234,567 gives 1235K and 12,345,678 gives 12.35M.
    /// Negative values match no abbreviating arm and are written in full.
    /// </summary>
    public static string getNumberString(long value, bool useK = false) => value switch
    {
        >= 10_000_000 when useK => Format(value / 1_000_000f, "0.##") + "M",
        >= 1_000_000 when useK => Format(value / 1000f, "0") + "K",
        >= 10_000 when useK => Format(value / 1000f, "0.##") + "K",
        _ => value.ToString("n0"),
    };

    public static string getFloatString(float val) => Format(val, "n2");

    public static string getCurrencyString(float price) => price.ToString("G7");

    public static string? getCurrencyString(string? price) => getCurrency(price)?.ToString();

    /// <summary>
    /// Null when the text holds no amount, which the string form of getCurrencyString passes on as
    /// null.
    /// </summary>
    public static decimal? getCurrency(string? price)
    {
        if (decimal.TryParse(price, NumberStyles.Currency, null, out var amount))
        {
            return amount;
        }

        // An unfamiliar currency sign defeats the first parse, so the stretch from the first to
        // the last ASCII digit is tried alone: "XY 4.99" leaves "4.99". A null price becomes an
        // empty span, finds no digit and ends in null.
        var text = price.AsSpan();
        var first = text.IndexOfAnyInRange('0', '9');
        var last = text.LastIndexOfAnyInRange('0', '9');
        return first >= 0 && decimal.TryParse(text[first..(last + 1)], NumberStyles.Currency, null, out amount) ? amount : null;
    }

    /// <summary>The higher "before" price shown beside an offer, ending in 99; the input itself when it cannot be read.</summary>
    public static string GetNewPrice(string price, float multi)
    {
        if (PriceText.Read(price) is not { } read)
        {
            return price;
        }
        // Rounds to a whole amount, then steps back a hundredth: "4,99 €" times 2 is 9.98, rounds
        // to 10 and comes out as "9,99 €".
        var raised = (float)Math.Round(read.Amount * multi) - 0.01f;
        return read.Prefix + Format(raised, "n2", read.Style) + read.Suffix;
    }

    public static bool IsFloatChar(char c) => c == '.' || char.IsAsciiDigit(c);

    /// <summary>All the digits of the text, joined: "9.0.1" gives 901.</summary>
    public static int GetNumber(string name) =>
        name.Where(char.IsDigit).Aggregate(0, (number, digit) => unchecked(number * 10 + (int)char.GetNumericValue(digit)));

    public static string GetTimeString(TimeSpan span) => span.ToQuibString();

    /// <summary>
    /// Minutes are not carried into hours, so 3600 gives "60:00"; GetTimeString does show hours.
    /// </summary>
    public static string GetTimeStringFromSeconds(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    public static string GetDaysString(long numDays)
    {
        if (numDays <= 999)
        {
            return numDays + "d";
        }
        // From 1000 days on the count turns into years with two decimals, so 1000 gives 2.74y in a
        // culture with a decimal point. Past 999 years it is cut to a whole number and may be
        // abbreviated.
        var years = numDays / DaysInYear;
        return (years <= 999 ? getFloatString(years) : getNumberString((long)years, useK: true)) + "y";
    }

    /// <summary>Stamps the address with the date, so that caches on the way are bypassed every <paramref name="resetDays"/> days.</summary>
    public static string RandomizeDays(string url, int resetDays)
    {
        if (string.IsNullOrEmpty(url))
        {
            return url;
        }
        // Dangling separators go first, so that the one added below is not doubled.
        while (url is { Length: > 2 } and [.., '?' or '&'])
        {
            url = url[..^1];
        }
        var today = Time.Now;
        // The whole-number division puts days in blocks counted from zero within the month: with
        // 7, days 1 to 6 give 00, 7 to 13 give 01, and 28 onwards 04. The blocks start again each
        // month, and resetDays must not be 0.
        return $"{url}{(url.Contains('?') ? '&' : '?')}dtDay={today.Year}{today.Month:00}{today.Day / resetDays:00}";
    }

    public static string RandomizeDaily(string url) => RandomizeDays(url, 1);

    public static string RandomizeWeekly(string url) => RandomizeDays(url, 7);

    public static string GetPath(SceneObject child, bool prependSceneName = false)
    {
        var path = "";
        for (var step = child; step is not null; step = step.Parent)
        {
            // Each ancestor goes in front, so the path reads from the root down and keeps a
            // trailing dot, as in "Root.Child.".
            path = $"{step.Name}.{path}";
        }
        return prependSceneName ? $"{Scenes.Active.Name}.{path}" : path;
    }

    public static string RemoveParams(string url) => url.IndexOf('?') is > 0 and var query ? url[..query] : url;

    /// <summary>Cuts at a blank where there is one. A name without one keeps a character more than <paramref name="maxLength"/>.</summary>
    public static string Truncate(string name, int maxLength)
    {
        name = name.Trim();
        if (name.Length <= maxLength)
        {
            return name;
        }
        // One character beyond the limit is taken so that a word ending exactly there survives:
        // "Anna Maria" with 4 gives "Anna " and then "Anna".
        var head = name[..(maxLength + 1)];
        return head.LastIndexOf(' ') is >= 0 and var blank ? head[..blank] : head;
    }

    /// <summary>
    /// Cuts by character count, even inside a word, and trims each piece. The count must be at
    /// least 1, or Chunk throws.
    /// </summary>
    public static string Break(string value, int maxCharPerLine) =>
        string.Join('\n', value.Chunk(maxCharPerLine).Select(piece => new string(piece).Trim()));

    public static void PrintBigString(string name, string val, int part = 1)
    {
        // Full pieces are numbered from part and the remainder is marked as the end: 1000
        // characters make pieces of 400, 400 and 200. A text of exactly 400 is logged once, as the
        // end.
        for (; val.Length > MAX_PRINT; val = val[MAX_PRINT..], part++)
        {
            QuibLog.Info($"{name}[{part}] {val[..MAX_PRINT]}");
        }
        QuibLog.Info($"{name}[{part}-end] {val}");
    }

    public static string ToDictString<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>>? objs)
    {
        var entries = string.Concat((objs ?? []).Select(entry => $"({entry.Key},{entry.Value}) "));
        return $"Dictionary ({typeof(TKey).Name} , {typeof(TValue).Name}) [ {entries}]";
    }

    public static string ToListString<T>(IEnumerable<T>? objs) => objs.ToQuibString();

    public static bool IsListNullOrEmpty<T>([NotNullWhen(false)] IReadOnlyCollection<T>? objs) => objs is null || objs.Count == 0;

    // Through decimal, so that the value is taken to its seven significant digits first and halves round away from zero.
    static string Format(float value, string format, IFormatProvider? style = null) =>
        Math.Abs(value) < 1e28f ? ((decimal)value).ToString(format, style) : value.ToString(format, style);
}
