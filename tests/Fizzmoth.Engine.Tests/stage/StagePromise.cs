/*
 * Gives a test class a freshly started stage and a list of notes in the order in which things
 * happened. Components and callbacks add to it through Note, reported exceptions come in through
 * the Log event, Step drives the stage, and Happened compares the list and empties it. The event
 * is static, so Dispose has to unhook what the constructor hooked, or later reports would still
 * reach an old instance.
 */
namespace Fizzmoth.Engine.Tests;

/// <summary>A fresh stage, and a story that components and callbacks write down as it happens.</summary>
public abstract class StagePromise : IDisposable
{
    readonly List<string> story = [];

    protected StagePromise()
    {
        Stage.Start(new SteppedClock(new DateTime(2026, 3, 10)), seed: 1);
        Log.ExceptionReported += NoteReport;
    }

    public void Dispose() => Log.ExceptionReported -= NoteReport;

    protected static void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Stage.Step();
        }
    }

    protected void Note(string what) => story.Add(what);

    /// <summary>Checks what happened since the last check.</summary>
    protected void Happened(params string[] expected)
    {
        // Order and count must match exactly; with no arguments this asserts that nothing was
        // noted.
        Assert.Equal(expected, story);
        story.Clear();
    }

    /// <summary>
    /// Returned without Spawn, which is left to the caller.
    /// </summary>
    protected SceneObject Watched(string name, Action<Component>? created = null) => new SceneObject(name).With(new Witness(Note, created));

    void NoteReport(Exception exception) => Note("reported " + exception.Message);

    sealed class Witness(Action<string> note, Action<Component>? created) : Component
    {
        protected override void OnCreate()
        {
            note("create " + Name);
            created?.Invoke(this);
        }

        protected override void OnEnable() => note("enable " + Name);

        protected override void OnFirstFrame() => note("first " + Name);

        protected override void OnDisable() => note("disable " + Name);

        protected override void OnDestroy() => note("destroy " + Name);

        protected override void OnPause(bool paused) => note((paused ? "pause " : "resume ") + Name);

        protected override void OnQuit() => note("quit " + Name);
    }
}
