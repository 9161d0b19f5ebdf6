namespace Fizzmoth.Engine.Tests;

/// <summary>A fresh stage for each test, with a record of what happened on it. A reported exception fails the test unless it is taken.</summary>
public abstract class StageTest : IDisposable
{
    readonly List<string> happened = [];
    readonly List<Exception> reported = [];

    protected StageTest()
    {
        Stage.Start(Clock, seed: 1);
        Log.ExceptionReported += reported.Add;
    }

    protected SteppedClock Clock { get; } = new(DateTime.UnixEpoch);

    public void Dispose()
    {
        Log.ExceptionReported -= reported.Add;
        Assert.Empty(reported);
    }

    protected static void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Stage.Step();
        }
    }

    protected void Note(string what) => happened.Add(what);

    /// <summary>What was noted since the last look.</summary>
    protected string Happened()
    {
        string all = string.Join(", ", happened);
        happened.Clear();
        return all;
    }

    protected string TakeReported()
    {
        string all = string.Join(", ", reported.Select(exception => exception.Message));
        reported.Clear();
        return all;
    }

    /// <summary>An object that notes the given callbacks as "name callback", or all of them, and then reacts.</summary>
    protected SceneObject Probe(string name, string only = "", Action<Component, string>? react = null, int order = 0) =>
        new SceneObject(name).With(new Listener(order, (component, callback) =>
        {
            if (only.Length == 0 || only.Split(' ').Contains(callback))
            {
                Note($"{name} {callback}");
                react?.Invoke(component, callback);
            }
        }));

    sealed class Listener(int order, Action<Component, string> heard) : Component
    {
        public override int UpdateOrder => order;

        protected override void OnCreate() => heard(this, "create");

        protected override void OnEnable() => heard(this, "enable");

        protected override void OnFirstFrame() => heard(this, "first");

        protected override void OnUpdate() => heard(this, "update");

        protected override void OnAnimate() => heard(this, "animate");

        protected override void OnLateUpdate() => heard(this, "late");

        protected override void OnDisable() => heard(this, "disable");

        protected override void OnDestroy() => heard(this, "destroy");

        protected override void OnPause(bool paused) => heard(this, paused ? "pause" : "resume");

        protected override void OnQuit() => heard(this, "quit");
    }
}
