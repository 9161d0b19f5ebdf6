namespace Fizzmoth.Engine;

/// <summary>One component's delayed calls by name. Cancelling its object's tweens leaves them alone.</summary>
internal sealed class NamedCalls(Component host)
{
    readonly List<(string Name, Tween Timer)> pending = [];

    public void Add(string name, float seconds, float? thenEvery, Action action)
    {
        pending.RemoveAll(call => !call.Timer.IsRunning);
        pending.Add((name, Tween.After(null, seconds, Fire).While(host)));

        void Fire()
        {
            if (thenEvery is { } interval)
            {
                Add(name, interval, interval, action);
            }

            action();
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
