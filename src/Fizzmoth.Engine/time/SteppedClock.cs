namespace Fizzmoth.Engine;

/// <summary>A clock that moves only with the steps, and when told to.</summary>
public sealed class SteppedClock(DateTime startUtc, TimeZoneInfo? zone = null) : Clock
{
    DateTime start = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    long steps;

    public override DateTime UtcNow => start.AddTicks(steps * TimeSpan.TicksPerSecond / Time.StepsPerSecond);

    public override TimeZoneInfo Zone => zone ?? TimeZoneInfo.Utc;

    public void Skip(TimeSpan span) => start += span;

    internal override void Step() => steps++;
}
