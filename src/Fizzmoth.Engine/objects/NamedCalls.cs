namespace Fizzmoth.Engine;

/// <summary>One component's delayed calls by name. Cancelling its object's tweens leaves them alone.</summary>
internal sealed class NamedCalls(Component host)
{
    readonly List<(string Name, Tween Timer)> pending = [];

    public void Add(string name, float seconds, float? thenEvery, Action action)
    {
        pending.RemoveAll(call => !call.Timer.IsRunning);
        Tween? timer = null;
        timer = Tween.After(null, seconds, Fire).While(host);
        pending.Add((name, timer));

        // A repeat keeps its timer, so that a call every few seconds allocates nothing; a failing call still comes again.
        void Fire()
        {
            if (thenEvery is not { } interval)
            {
                action();
                return;
            }

            timer!.Again(interval);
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

    /// <summary>With no name, all of them.</summary>
    public void Cancel(string? name)
    {
        foreach (var call in pending.Where(call => name is null || call.Name == name))
        {
            call.Timer.Cancel();
        }
    }
}
