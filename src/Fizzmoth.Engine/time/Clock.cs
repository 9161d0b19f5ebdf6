namespace Fizzmoth.Engine;

/// <summary>Where the date comes from. This one is the machine's.</summary>
public class Clock
{
    public virtual DateTime UtcNow => DateTime.UtcNow;

    public virtual TimeZoneInfo Zone => TimeZoneInfo.Local;

    internal virtual void Step()
    {
    }
}
