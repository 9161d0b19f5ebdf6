/*
 * Reads real or game time as the caller asks, and converts between dates and Unix milliseconds,
 * rounded to whole ones both ways.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Conversions of time.</summary>
public static class QuibTime
{
    public static float getTime(bool timeScaleIndependent) => timeScaleIndependent ? Time.Real : Time.Game;

    public static DateTime FromUnixTime(double unixMs) => AddWholeMilliseconds(DateTime.UnixEpoch, unixMs);

    /// <summary>
    /// ToUniversalTime treats a date of unspecified kind as local time.
    /// </summary>
    public static double ToUnixTime(DateTime date) => Math.Round((date.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds);

    /// <summary>
    /// Rounds before scaling to ticks: 1.5 ms becomes 2 ms, which is 20,000 ticks, and -1.5 ms
    /// becomes -2 ms.
    /// </summary>
    internal static DateTime AddWholeMilliseconds(DateTime date, double milliseconds) =>
        date.AddTicks((long)Math.Round(milliseconds, MidpointRounding.AwayFromZero) * TimeSpan.TicksPerMillisecond);
}
