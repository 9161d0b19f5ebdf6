namespace Fizzmoth.Engine;

/// <summary>A behaviour attached to a scene object. An exception in a callback ends only that callback, and is reported.</summary>
public abstract class Component
{
    SceneObject? owner;
    bool enabled = true;
    bool created;
    bool hadFirstFrame;
    bool removed;
    NamedCalls? calls;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    public Transform Transform => Owner.Transform;

    public Frame Frame => Owner.Frame;

    public string Name => Owner.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Set by the kinds that the frame's walk reads, so that it asks nothing of the rest.</summary>
    internal DrawRole DrawRole { get; private protected init; }

    /// <summary>Lower orders update first; equal ones in the order in which they were enabled.</summary>
    public virtual int UpdateOrder => 0;

    internal bool IsDestroyed => removed || owner is { IsDestroyed: true };

    /// <summary>Whether it has been created, on an object that was active at some time.</summary>
    internal bool IsCreated => created;

    /// <summary>Counts the calls of <see cref="StopSequences"/>.</summary>
    internal int SequenceStops { get; private set; }

    /// <summary>Counts the times it was enabled, which tells its current seat in the update lists from older ones.</summary>
    internal int Enablings { get; private set; }

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    public T Require<T>()
        where T : class => Owner.Require<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetAllInChildren<T>(includeInactive);

    public T? GetInParent<T>()
        where T : class => Owner.GetInParent<T>();

    /// <summary>Runs the steps up to their first wait at once. They end when the object is deactivated; an inactive one starts none.</summary>
    public Sequence Run(IEnumerator<Wait> steps) => Sequence.Start(this, steps);

    public void StopSequences() => SequenceStops++;

    /// <summary>Calls after a delay in game time, unless the name is cancelled first.</summary>
    public void CallLater(string name, float seconds, Action action) => (calls ??= new NamedCalls(this)).Add(name, seconds, null, action);

    public void CallEvery(string name, float firstAfter, float interval, Action action) =>
        (calls ??= new NamedCalls(this)).Add(name, firstAfter, interval, action);

    public void CancelCall(string name) => calls?.Cancel(name);

    public void CancelCalls() => calls?.Cancel(null);

    /// <summary>Destroys this component alone, at the end of the step.</summary>
    public void Remove() => Lifecycle.Doom(this);

    /// <summary>Once, inside the call that first makes the object active, even if the component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>After every update and tween and before late updates: for what plays animations.</summary>
    protected virtual void OnAnimate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Also when a parent is deactivated, and before destruction.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Only if creation ran.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>Before anything is destroyed.</summary>
    protected virtual void OnQuit()
    {
    }

    internal void Attach(SceneObject to) =>
        owner = owner is null ? to : throw new InvalidOperationException($"{GetType().Name} is already on {owner}.");

    internal void Refresh()
    {
        if (!created && !removed && owner is { ActiveInHierarchy: true })
        {
            created = true;
            Lifecycle.Created(this);
            Notify(Callback.Create);
        }

        bool shouldRun = created && enabled && !removed && Owner.ActiveInHierarchy;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Enablings++;
            Lifecycle.Enabled(this);
        }

        Notify(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void NotifyFirstFrame()
    {
        if (!hadFirstFrame)
        {
            hadFirstFrame = true;
            Notify(Callback.FirstFrame);
        }
    }

    internal void NotifyDestroyed()
    {
        if (created)
        {
            Notify(Callback.Destroy);
        }
    }

    internal void RemoveNow()
    {
        if (!IsDestroyed)
        {
            Enabled = false;
            NotifyDestroyed();
            removed = true;
            Owner.ComponentList.Remove(this);
        }
    }

    internal void Notify(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.FirstFrame: OnFirstFrame(); break;
                case Callback.Update: OnUpdate(); break;
                case Callback.Animate: OnAnimate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.Pause: OnPause(true); break;
                case Callback.Resume: OnPause(false); break;
                case Callback.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Report(exception);
        }
    }
}
