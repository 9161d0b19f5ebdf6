namespace Fizzmoth.Sandbox;

/// <summary>The desktop's clock, except that it ticks on from where it was when that is set back, also between runs.</summary>
sealed class SandboxClock : ITrustedClock
{
    static readonly TimeSpan RememberEvery = TimeSpan.FromMinutes(1);

    /// <summary>
    /// How far ahead of the desktop's clock a remembered time can lie and still be one that some clock once read. Past it the date
    /// arithmetic of every timer would overflow, at every step.
    /// </summary>
    static readonly TimeSpan LongestLead = TimeSpan.FromDays(100 * 365.25);

    readonly StateFile<Memory> memory;
    DateTime latest;
    TimeSpan offset;

    public SandboxClock(SandboxPhone phone)
    {
        memory = phone.State<Memory>("clock", writtenBehind: true);
        latest = memory.Value.LatestUtc;
        if (latest - Time.UtcNow > LongestLead)
        {
            Log.Write($"The remembered time {latest:O} lies beyond any plausible clock, and is kept as {memory.SetAside()}.");
            latest = memory.Value.LatestUtc = default;
        }
    }

    public bool IsSynchronized { get; private set; }

    public DateTime UtcNow
    {
        get
        {
            var now = Time.UtcNow + offset;
            if (now < latest)
            {
                offset += latest - now;
                return latest;
            }

            latest = now;
            if (latest - memory.Value.LatestUtc > RememberEvery)
            {
                Remember();
            }

            return latest;
        }
    }

    public DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Time.Clock.Zone), DateTimeKind.Local);

    public void Initialize() => Stage.Post(() => IsSynchronized = true);

    public void Remember()
    {
        memory.Value.LatestUtc = latest;
        memory.Save();
    }

    internal sealed class Memory
    {
        public DateTime LatestUtc { get; set; }
    }
}
