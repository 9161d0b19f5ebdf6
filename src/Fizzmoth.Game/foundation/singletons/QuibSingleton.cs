/*
 * Instance returns the registered object, else looks for one placed in a scene, else creates one
 * on an object of its own. A placed instance registers itself in OnCreate, where a duplicate is
 * destroyed. The quit flag is static per T, so each manager turns to its quitting state by itself.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>A manager that is created on first use and kept for the whole run.</summary>
public abstract class QuibSingleton<T> : QuibLastingSingleton<T>
    where T : QuibSingleton<T>, new()
{
    /// <summary>Null only once the object is gone at quit: code that can run so late asks <see cref="HasInstance"/>.</summary>
    public static T Instance
    {
        get
        {
            if (_instance.Exists())
            {
                return _instance;
            }
            if (applicationIsQuitting)
            {
                QuibLog.Error(FullName + " [Quib.Singleton] is already destroyed. Returning null. " +
                    "Please check HasInstance first before accessing instance in destructor.");
                return null!;
            }
            lock (_lock)
            {
                // Find takes the same lock again, which works because Lock can be re-entered by
                // the thread that holds it.
                return Find() ?? Create();
            }
        }
    }

    public static bool HasInstance
    {
        get
        {
            // Turns false at quit even while the object still exists, although Instance would
            // still return it.
            if (applicationIsQuitting)
            {
                QuibLog.Dbg(FullName + " [Quib.Singleton] is already destroyed. Returning false in hasinstance.");
                return false;
            }
            return _instance.Exists();
        }
    }

    protected override void OnCreate()
    {
        if (Register())
        {
            Owner.KeepAcrossScenes();
        }
        else
        {
            QuibLog.Dbg($"{FullName} [Quib.Singleton] Destroying double instance: {Name}");
        }
    }

    static T Create()
    {
        // Assigned before the object spawns, so that Register recognises this instance as the
        // registered one instead of destroying it as a duplicate.
        var created = _instance = new T();
        new SceneObject(FullName + " [Quib.Singleton]").With(created).Spawn().KeepAcrossScenes();
        QuibLog.Dbg(FullName + " [Quib.Singleton] instance created.");
        return created;
    }
}
