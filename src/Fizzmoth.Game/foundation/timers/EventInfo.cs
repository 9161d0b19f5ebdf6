using Newtonsoft.Json;

namespace Fizzmoth.Game.Foundation;

/// <summary>One named timer, as it is stored.</summary>
public sealed class EventInfo
{
    /// <summary>The period in seconds.</summary>
    public float lifeTime;

    /// <summary>The UTC moment from which the timer is due.</summary>
    public DateTime nextHit;

    // Nothing stored is called "initialTime", so an entry that has lost its "nextHit" is due from the moment it is read.
    [JsonConstructor]
    public EventInfo(float initialTime, float lifeTime)
        : this(lifeTime, FromNow(initialTime))
    {
    }

    public EventInfo(float lifeTime, DateTime nextHit)
    {
        this.lifeTime = lifeTime;
        this.nextHit = nextHit;
    }

    public static DateTime GetNow() => Phone.Clock.UtcNow;

    internal static DateTime FromNow(float seconds) => QuibTime.AddWholeMilliseconds(GetNow(), seconds * 1000.0);
}
