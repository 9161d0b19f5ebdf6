namespace Fizzmoth.Sandbox;

/// <summary>The desktop's clock, except that it ticks on from where it was when that is set back, also between runs.</summary>
sealed class SandboxClock : ITrustedClock
{
    static readonly TimeSpan RememberEvery = TimeSpan.FromMinutes(1);

    readonly StateFile<Memory> memory;
    DateTime latest;
    TimeSpan offset;

    public SandboxClock(SandboxPhone phone)
    {
        memory = phone.State<Memory>("clock");
        latest = memory.Value.LatestUtc;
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

    sealed class Memory
    {
        public DateTime LatestUtc { get; set; }
    }
}
