namespace Fizzmoth.Game.Foundation;

/// <summary>Named countdown timers on the trusted clock that survive restarts. Every change is stored in the step that makes it.</summary>
public sealed class QuibEventManager : QuibSingleton<QuibEventManager>
{
    const string PP_KEY = "PPKey";
    const float SecondsInHour = 3600;

    Dictionary<string, EventInfo> eventDict = [];

    public void Initialize()
    {
        eventDict = QuibJsonConvert.DeserializePrefsMap<EventInfo>(PP_KEY);
        if (!Prefs.HasKey(PP_KEY))
        {
            Save();
        }
    }

    public DateTime GetNow() => EventInfo.GetNow();

    public bool Validate(string eventName) => eventDict.ContainsKey(eventName);

    /// <summary>Does nothing to a timer that exists already.</summary>
    public void RegisterEvent(string eventName, float initialTimeInSeconds, float timeInSeconds) =>
        RegisterEventDateTime(eventName, timeInSeconds, EventInfo.FromNow(initialTimeInSeconds));

    public void RegisterEventHours(string eventName, float initialTimeInHours, float timeInHours) =>
        RegisterEvent(eventName, initialTimeInHours * SecondsInHour, timeInHours * SecondsInHour);

    public void RegisterEventDateTime(string eventName, float lifeTime, DateTime nextHit)
    {
        if (!Validate(eventName))
        {
            ResetEventTo(eventName, lifeTime, nextHit);
        }
    }

    public bool IsReady(string eventName, bool defaultVal) =>
        eventDict.TryGetValue(eventName, out var timer) ? timer.nextHit <= GetNow() : defaultVal;

    /// <summary>How many periods have come due. The owner resets the timer once it has acted on them.</summary>
    public int GetReadyCount(string eventName)
    {
        if (!IsReady(eventName, false))
        {
            return 0;
        }
        var timer = eventDict[eventName];
        var periodsOverdue = timer.lifeTime > 0 ? (GetNow() - timer.nextHit).TotalSeconds / timer.lifeTime : 0;
        return (int)Math.Min(periodsOverdue, int.MaxValue - 1) + 1;
    }

    public void ResetEvent(string eventName)
    {
        if (Find(eventName, QuibLog.Error) is { } timer)
        {
            ResetEventTo(eventName, timer.lifeTime, EventInfo.FromNow(timer.lifeTime));
        }
    }

    /// <summary>The only way to change the period of an existing timer.</summary>
    public void ResetEventTo(string eventName, float lifeTime, DateTime nextHit)
    {
        eventDict[eventName] = new EventInfo(lifeTime, nextHit);
        Save();
    }

    public void NowEvent(string eventName)
    {
        if (Find(eventName, QuibLog.Info) is { } timer)
        {
            ResetEventTo(eventName, timer.lifeTime, GetNow());
        }
    }

    /// <summary>The period counts only for a new timer; an existing one starts again with its own.</summary>
    public void ResetRegisterEvent(string eventName, float lifeTimeSeconds)
    {
        RegisterEvent(eventName, lifeTimeSeconds, lifeTimeSeconds);
        ResetEvent(eventName);
    }

    /// <inheritdoc cref="ResetRegisterEvent"/>
    public void ResetRegisterEventHours(string eventName, float lifeTimeHours) => ResetRegisterEvent(eventName, lifeTimeHours * SecondsInHour);

    /// <summary>Negative once the timer is due. A timer more than a period ahead (the clock went back) is reset first.</summary>
    public TimeSpan GetTimeRemaining(string eventName)
    {
        if (Find(eventName, QuibLog.Info) is not { } timer)
        {
            return TimeSpan.Zero;
        }
        if ((timer.nextHit - GetNow()).TotalSeconds > timer.lifeTime)
        {
            ResetEvent(eventName);
        }
        return eventDict[eventName].nextHit - GetNow();
    }

    protected override void Save() => Prefs.SetString(PP_KEY, QuibJsonConvert.Serialize(eventDict));

    EventInfo? Find(string eventName, Action<string> complain)
    {
        if (!eventDict.TryGetValue(eventName, out var timer))
        {
            complain("Please register event first: " + eventName);
        }
        return timer;
    }
}
