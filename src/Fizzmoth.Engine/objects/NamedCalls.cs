namespace Fizzmoth.Engine;

/// <summary>One component's delayed calls by name. Cancelling its object's tweens leaves them alone.</summary>
internal sealed class NamedCalls(Component host)
{
    readonly List<Call> calls = [];

    public void Add(string name, float seconds, float? thenEvery, Action action)
    {
        // A call that has come, or was cancelled, lends its timer to the next of its name: a call that sets itself up again each
        // time it comes, as something that happens now and then does, allocates nothing.
        foreach (Call call in calls)
        {
            if (call.Name == name && !call.Timer.IsRunning)
            {
                call.Start(seconds, thenEvery, action);
                return;
            }
        }

        calls.Add(new Call(name, host, seconds, thenEvery, action));
    }

    /// <summary>With no name, all of them.</summary>
    public void Cancel(string? name)
    {
        foreach (Call call in calls)
        {
            if (name is null || call.Name == name)
            {
                call.Timer.Cancel();
            }
        }
    }

    sealed class Call
    {
        float? every;
        Action action;

        public Call(string name, Component host, float seconds, float? every, Action action)
        {
            (Name, this.every, this.action) = (name, every, action);
            Timer = Tween.After(null, seconds, Fire).While(host);
        }

        public string Name { get; }

        public Tween Timer { get; }

        public void Start(float seconds, float? every, Action action)
        {
            (this.every, this.action) = (every, action);
            Timer.Again(seconds);
        }

        // A repeat keeps its timer; a failing call still comes again.
        void Fire()
        {
            if (every is not { } interval)
            {
                action();
                return;
            }

            Timer.Again(interval);
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Report(exception);
            }
        }
    }
}
