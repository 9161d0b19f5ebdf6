namespace Fizzmoth.Game.Foundation;

/// <summary>A one-of-a-kind object that a scene places. It is never created on demand, and outlives its scene if it is a root.</summary>
public abstract class QuibSingletonSafe<T> : QuibLastingSingleton<T>
    where T : QuibSingletonSafe<T>
{
    /// <summary>Null, with an error, while none is placed: code that can run without one asks <see cref="HasInstance"/>.</summary>
    public static T Instance
    {
        get
        {
            var found = Find();
            if (found is null && !applicationIsQuitting)
            {
                QuibLog.Error($"[Singleton] Please initialized the instance of {FullName}: place it in the first scene, " +
                    "and have its OnCreate, OnDestroy and OnQuit call the base's.");
            }
            return found!;
        }
    }

    public static bool HasInstance => _instance.Exists();

    protected override void OnCreate()
    {
        if (!Register())
        {
            QuibLog.Warn(FullName + " [Quib.Singleton] Destroying double instance.");
        }
        else if (Owner.Parent is null)
        {
            Owner.KeepAcrossScenes();
        }
    }
}
