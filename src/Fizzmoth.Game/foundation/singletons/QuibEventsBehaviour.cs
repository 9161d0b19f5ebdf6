namespace Fizzmoth.Game.Foundation;

/// <summary>A component whose subscriptions are dropped while the application is paused, and at its end.</summary>
public abstract class QuibEventsBehaviour : Component
{
    bool eventsAdded;

    protected virtual void AddEvents()
    {
    }

    protected virtual void RemoveEvents()
    {
    }

    /// <summary>For a component that needs its subscriptions before its first frame.</summary>
    protected void EnsureAdd() => SetSubscribed(true);

    protected override void OnFirstFrame() => SetSubscribed(true);

    protected override void OnPause(bool paused) => SetSubscribed(!paused);

    protected override void OnQuit() => SetSubscribed(false);

    protected override void OnDestroy() => SetSubscribed(false);

    void SetSubscribed(bool subscribed)
    {
        if (eventsAdded == subscribed)
        {
            return;
        }
        eventsAdded = subscribed;
        if (subscribed)
        {
            AddEvents();
        }
        else
        {
            RemoveEvents();
        }
    }
}
