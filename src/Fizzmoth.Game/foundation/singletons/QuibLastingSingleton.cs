namespace Fizzmoth.Game.Foundation;

/// <summary>A singleton that lasts until the application quits, and saves once more when it does.</summary>
public abstract class QuibLastingSingleton<T> : QuibSingletonBase<T>
    where T : QuibLastingSingleton<T>
{
    private protected static bool applicationIsQuitting;

    /// <summary>Runs once at quit, ahead of the last <c>Save</c>.</summary>
    protected virtual void AppIsQuiting()
    {
    }

    protected override void OnQuit()
    {
        QuibLog.Dbg(FullName + " [Quib.Singleton] received the quit notice.");
        if (applicationIsQuitting || !IsMe)
        {
            return;
        }
        Log.Guard(AppIsQuiting);
        applicationIsQuitting = true;
        Save();
    }
}
