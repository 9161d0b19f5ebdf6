using System.Collections.Concurrent;

namespace Fizzmoth.Engine;

/// <summary>The running world. A host starts it, steps it sixty times a second, and tells it of pauses and the end.</summary>
public static class Stage
{
    static readonly ConcurrentQueue<Action> posted = [];
    static DateTime pausedAt;

    /// <summary>Raised before any component hears of the quit, while every manager can still be reached.</summary>
    public static event Action? Quitting;

    public static bool IsPaused { get; private set; }

    public static bool IsCovered { get; private set; }

    /// <summary>The game wants to end; the host answers with <see cref="Quit"/>.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool HasQuit { get; private set; }

    /// <summary>Begins with an empty world. Whatever ran before is dropped without notice.</summary>
    public static void Start(Clock clock, int seed)
    {
        IsPaused = IsCovered = QuitRequested = HasQuit = false;
        Quitting = null;
        posted.Clear();
        Time.Reset(clock);
        Rng.Seed(seed);
        Lifecycle.Reset();
        Sequence.Reset();
        Tween.Reset();
        Scenes.Reset();
        Templates.Reset();
        Input.Reset();
        Camera.Reset();
        Renderer.ForgetWindow();
    }

    public static void Step()
    {
        if (IsPaused || HasQuit)
        {
            return;
        }

        Time.Step();
        Scenes.Step();
        RunPosted();
        Input.Step();
        Lifecycle.RunFirstFrames();
        Lifecycle.Updates.Run();
        Sequence.StepAll(endOfFrame: false);
        Tween.StepAll();

        // What was enabled during this step gets its first frame now, so that it is never drawn unprepared.
        Lifecycle.RunFirstFrames();
        Lifecycle.Animations.Run();
        Lifecycle.LateUpdates.Run();
        Sequence.StepAll(endOfFrame: true);
        Lifecycle.DestroyDoomed();
        Prefs.Commit();
    }

    /// <summary>Runs an action on the main thread at the start of a later step. May be called from any thread.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>For a window that stands in for another app: components hear a pause, later a resume, while the stage keeps stepping.</summary>
    public static void Cover(bool covered)
    {
        if (covered != IsCovered && !HasQuit)
        {
            IsCovered = covered;
            Announce(covered ? Callback.Pause : Callback.Resume, unless: IsPaused);
        }
    }

    public static void Pause()
    {
        if (IsPaused || HasQuit)
        {
            return;
        }

        IsPaused = true;
        pausedAt = Time.UtcNow;
        Announce(Callback.Pause, unless: IsCovered);
        Prefs.Commit();
    }

    public static void Resume()
    {
        if (!IsPaused || HasQuit)
        {
            return;
        }

        IsPaused = false;
        Time.CountPause(Time.UtcNow - pausedAt);
        Announce(Callback.Resume, unless: IsCovered);
    }

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Gives notice, destroys everything and commits what that saved. For the host, between steps.</summary>
    public static void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        Log.Guard(Quitting);
        HasQuit = true;
        Lifecycle.Broadcast(Callback.Quit);
        Scenes.EndAll();
        Prefs.Store.CommitNow();
    }

    static void RunPosted()
    {
        for (int due = posted.Count; due > 0 && posted.TryDequeue(out Action? action); due--)
        {
            Log.Guard(action);
        }
    }

    static void Announce(Callback change, bool unless)
    {
        if (!unless)
        {
            Lifecycle.Broadcast(change);
        }
    }
}
