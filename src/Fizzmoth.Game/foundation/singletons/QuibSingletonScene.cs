namespace Fizzmoth.Game.Foundation;

/// <summary>A one-of-a-kind object that lives as long as its scene, and saves once at its end.</summary>
public abstract class QuibSingletonScene<T> : QuibSingletonBase<T>
    where T : QuibSingletonScene<T>
{
    bool owesLastSave;

    /// <summary>Null, with an error, outside its scene: code that can run elsewhere asks <see cref="HasInstance"/>.</summary>
    public static T Instance
    {
        get
        {
            var found = Find();
            if (found is null)
            {
                QuibLog.Error($"[QuibSingletonScene] Please initialized the instance of {FullName}: place it in the first scene " +
                    "that uses it, and have its OnCreate call the base's.");
            }
            return found!;
        }
    }

    public static bool HasInstance => _instance.Exists();

    protected override void OnCreate() => owesLastSave = Register();

    protected override void OnDestroy() => SaveForTheLastTime();

    protected override void OnQuit() => SaveForTheLastTime();

    protected override void Save() => QuibLog.Info(FullName + " [QuibSingletonScene] instance is Save.");

    void SaveForTheLastTime()
    {
        if (owesLastSave)
        {
            owesLastSave = false;
            Save();
        }
    }
}
