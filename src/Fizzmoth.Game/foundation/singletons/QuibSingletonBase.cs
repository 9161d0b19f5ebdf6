namespace Fizzmoth.Game.Foundation;

/// <summary>What the three singleton bases share: the one registered instance, and hooks for the application's pause and resume.</summary>
public abstract class QuibSingletonBase<T> : Component
    where T : QuibSingletonBase<T>
{
    private protected static readonly Lock _lock = new();
    private protected static T? _instance;

    /// <summary>
    /// Whether a <typeparamref name="T"/> was ever made. Until one is, no scene can hold one, and a first use that would make the
    /// manager is spared a search through every object of the scenes.
    /// </summary>
    static volatile bool anyMade;

    protected QuibSingletonBase() => anyMade = true;

    private protected static string FullName => typeof(T).FullName!;

    /// <summary>False for a duplicate, which is on its way out and must neither set itself up nor save.</summary>
    protected bool IsMe => ReferenceEquals(_instance, this);

    /// <summary>Runs when the application pauses, and one last time at the end.</summary>
    protected virtual void Save()
    {
    }

    /// <summary>Runs when the application resumes; not when it starts.</summary>
    protected virtual void RefreshPause()
    {
    }

    protected override void OnPause(bool paused)
    {
        if (!IsMe)
        {
            return;
        }
        if (paused)
        {
            Save();
        }
        else
        {
            RefreshPause();
        }
    }

    /// <summary>The registered instance, else a placed one whose creation has not run yet.</summary>
    private protected static T? Find()
    {
        if (_instance.Exists())
        {
            return _instance;
        }
        if (!anyMade)
        {
            return null;
        }
        lock (_lock)
        {
            return _instance = Scenes.FindComponent<T>();
        }
    }

    /// <summary>The first one stays; a newcomer destroys its own object.</summary>
    private protected bool Register()
    {
        if (_instance.Exists() && !IsMe)
        {
            Owner.Destroy();
            return false;
        }
        _instance = (T)this;
        return true;
    }
}
