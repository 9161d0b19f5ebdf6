using System.Globalization;

namespace Fizzmoth.Game.Foundation;

/// <summary>Small operations on lists, texts, numbers, dates and pivots.</summary>
public static class QuibExtensions
{
    const long MICRO = 1_000_000;

    /// <summary>Seeded from the clock's millisecond, so it leaves the shared generators alone.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var rng = new Rng(Time.Now.Millisecond);
        for (var remaining = list.Count; remaining > 1; remaining--)
        {
            var drawn = rng.Range(0, remaining);
            (list[drawn], list[remaining - 1]) = (list[remaining - 1], list[drawn]);
        }
    }

    public static void AddN<T>(this List<T> list, T elem, int num) => list.AddRange(Enumerable.Repeat(elem, Math.Max(num, 0)));

    // These two are plain static operations: as extensions they would collide with the standard library's.
    public static bool Contains<T>(T[]? arr, T item) => arr is not null && Array.IndexOf(arr, item) >= 0;

    public static IEnumerable<T> TakeLast<T>(IEnumerable<T> source, int N) => source.TakeLast(N);

    public static List<T> QuibClone<T>(this IEnumerable<T> listToClone)
        where T : ICloneable => [.. listToClone.Select(item => (T)item.Clone())];

    public static string ToQuibString<T>(this IEnumerable<T>? list) => QuibJsonConvert.SerializeObject(list, "");

    public static T ToEnum<T>(this string value)
        where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    public static string Reverse(this string input)
    {
        var characters = input.ToCharArray();
        Array.Reverse(characters);
        return new string(characters);
    }

    /// <summary>Turns each run of ASCII around, so that Latin words and numbers read correctly in a line laid out from the right.</summary>
    public static string ValidateRTL(this string? input)
    {
        var characters = (input ?? "").ToCharArray();
        var runStart = 0;
        for (var i = 0; i <= characters.Length; i++)
        {
            if (i == characters.Length || !characters[i].IsASCII())
            {
                TurnLeftToRight(characters, runStart, i - 1);
                runStart = i + 1;
            }
        }

        return new string(characters);
    }

    // Blanks and punctuation at the ends of a run belong to the right-to-left words around it, as in "كلمة: 249",
    // so only the stretch from its first to its last letter or digit is turned. Labels turn runs back by the same rule to
    // find where lines break.
    static void TurnLeftToRight(char[] characters, int start, int end)
    {
        while (start <= end && !characters[start].IsLeftToRight())
        {
            start++;
        }

        while (end >= start && !characters[end].IsLeftToRight())
        {
            end--;
        }

        characters.Swap(start, end);
    }

    public static bool IsASCII(this char input) => char.IsAscii(input);

    // A sign or a percent beside a number is read with it, and a tag's brackets with its name, or a tag at the end of a run
    // would lose them to the words around it.
    static bool IsLeftToRight(this char input) => char.IsLetterOrDigit(input) || input is '%' or '$' or '#' or '+' or '-' or '<' or '>';

    /// <summary>Reverses the characters from <paramref name="start"/> to <paramref name="end"/>, both included.</summary>
    public static void Swap(this char[] input, int start, int end)
    {
        if (start < end)
        {
            Array.Reverse(input, start, end - start + 1);
        }
    }

    public static string TruncateMaxLength(this string val, int maxLength) => val.Length > maxLength ? val[..maxLength] : val;

    public static string ToLevelString(this int value) => value.ToString("D4", CultureInfo.InvariantCulture);

    public static string ToBallsString(this int value) => value.ToString("D3", CultureInfo.InvariantCulture);

    public static float FromMicro(this long priceInMicros) => priceInMicros / MICRO + (float)(priceInMicros % MICRO) / MICRO;

    public static string ToQuibString(this DateTime time) => time.ToString("s");

    public static string ToQuibUtcString(this DateTime time) => time.ToString("u");

    /// <summary>A countdown: minutes and seconds, with hours up to 95, and beyond that whole days.</summary>
    public static string ToQuibString(this TimeSpan span) => span switch
    {
        { Ticks: < 0 } => "00:00",
        { TotalDays: >= 4 } => $"{span.Days} {TextStrings.Get(ID_DAYS)}",
        { TotalHours: >= 1 } => $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}",
        _ => $"{(int)span.TotalMinutes:00}:{span.Seconds:00}",
    };

    public static string ToQuibString(this Interval interval) => $"[{interval.start}:{interval.end}]";

    public static bool IsValidDate(this DateTime dateTime) => dateTime != DateTime.MinValue;

    public static bool IsDayDifference(this DateTime dateTime, int daysToCompare) =>
        Phone.Clock.UtcNow - dateTime > TimeSpan.FromDays(daysToCompare);

    public static bool IsNone(this QuibPivot value) => value == QuibPivot.None;

    /// <summary>A popup's pivot: a little beyond the named corner or edge, so that the popup grows in from outside.</summary>
    public static Vector2 ToVector2(this QuibPivot value)
    {
        if (value is not (QuibPivot.None or QuibPivot.Middle))
        {
            Log.Error("Opening popup from corner: " + value);
        }
        return PointAt(value, low: new(-0.2f, -0.25f), high: new(1.2f, 1.25f));
    }

    public static Vector2 ToVector2Orig(this QuibPivot value) => PointAt(value, low: Vector2.Zero, high: Vector2.One);

    /// <summary>How far along the line from <paramref name="a"/> to <paramref name="b"/> the point projects; not clamped.</summary>
    public static float InverseLerp(this Vector2 value, Vector2 a, Vector2 b) => Vector2.Dot(value - a, b - a) / (b - a).LengthSquared();

    static Vector2 PointAt(QuibPivot pivot, Vector2 low, Vector2 high) => pivot switch
    {
        QuibPivot.TopLeft => new(low.X, high.Y),
        QuibPivot.TopCenter => new(0.5f, high.Y),
        QuibPivot.TopRight => high,
        QuibPivot.BottomLeft => low,
        QuibPivot.BottomCenter => new(0.5f, low.Y),
        QuibPivot.BottomRight => new(high.X, low.Y),
        _ => new(0.5f, 0.5f),
    };
}
