namespace Fizzmoth.Engine;

/// <summary>
/// A change over time, or a delayed call. It runs on inactive objects too and ends with its object; a cancelled one never completes.
/// It first moves on the step after its start, and reads the value it starts from only then, after any delay.
/// </summary>
public sealed class Tween
{
    static readonly List<Tween> running = [];
    static int lastId;

    readonly SceneObject? target;
    float duration;
    long startedOn = Time.Steps;
    readonly Func<Action<float>>? begin;
    Action<float>? apply;
    Action? completion;
    Action? started;
    Component? keeper;
    Ease ease;
    Curve? curve;
    double elapsed;
    bool realTime;
    bool ended;
    bool listed = true;
    int legs = 1;

    Tween(SceneObject? target, float duration, Func<Action<float>>? begin)
    {
        this.target = target;
        this.duration = duration;
        this.begin = begin;
        running.Add(this);
    }

    /// <summary>Above zero, and never used again.</summary>
    public int Id { get; } = ++lastId;

    public bool IsRunning => !ended && target is not { IsDestroyed: true } && keeper is not { IsDestroyed: true };

    /// <summary>With no object, the call outlives every scene. A delay of 0 fires on the next step.</summary>
    public static Tween After(SceneObject? target, float seconds, Action action) => new Tween(target, seconds, null).OnComplete(action);

    public static Tween Value(SceneObject? target, float from, float to, float seconds, Action<float> apply) =>
        new(target, seconds, () => t => apply(Maths.LerpUnclamped(from, to, t)));

    public static Tween Value(SceneObject? target, Vector2 from, Vector2 to, float seconds, Action<Vector2> apply) =>
        Towards(target, () => from, to, seconds, apply);

    public static Tween Value(SceneObject? target, Color from, Color to, float seconds, Action<Color> apply) =>
        new(target, seconds, () => t => apply(Color.Lerp(from, to, t)));

    public static Tween Move(SceneObject target, Vector2 to, float seconds) =>
        Towards(target, () => target.Transform.Position, to, seconds, value => target.Transform.Position = value);

    public static Tween MoveLocal(SceneObject target, Vector2 to, float seconds) =>
        Towards(target, () => target.Transform.LocalPosition, to, seconds, value => target.Transform.LocalPosition = value);

    public static Tween MoveX(SceneObject target, float to, float seconds) =>
        Towards(target, () => target.Transform.Position.X, to, seconds, x => target.Transform.Position = target.Transform.Position with { X = x });

    public static Tween MoveY(SceneObject target, float to, float seconds) =>
        Towards(target, () => target.Transform.Position.Y, to, seconds, y => target.Transform.Position = target.Transform.Position with { Y = y });

    /// <summary>Along a cubic Bézier curve in the world: start, two control points, end.</summary>
    public static Tween MoveAlong(SceneObject target, IReadOnlyList<Vector2> bezier, float seconds) =>
        Value(target, 0, 1, seconds, t => target.Transform.Position = Maths.Bezier(bezier[0], bezier[1], bezier[2], bezier[3], t));

    public static Tween Scale(SceneObject target, Vector2 to, float seconds) =>
        Towards(target, () => target.Transform.LocalScale, to, seconds, value => target.Transform.LocalScale = value);

    public static Tween Scale(SceneObject target, float to, float seconds) => Scale(target, new Vector2(to), seconds);

    public static Tween Rotate(SceneObject target, float toDegrees, float seconds) =>
        Towards(target, () => target.Transform.LocalRotation, toDegrees, seconds, value => target.Transform.LocalRotation = value);

    /// <summary>Fades the object and all that it holds, through a canvas group that is added if it has none.</summary>
    public static Tween Fade(SceneObject target, float to, float seconds)
    {
        CanvasGroup group = target.Get<CanvasGroup>() ?? target.Add<CanvasGroup>();
        return Towards(target, () => group.Alpha, to, seconds, value => group.Alpha = value);
    }

    public static bool IsTweening(int id) => running.Exists(tween => tween.Id == id && tween.IsRunning);

    public static bool IsTweening(SceneObject target) => running.Exists(tween => tween.target == target && tween.IsRunning);

    /// <summary>An id whose tween has ended cancels nothing.</summary>
    public static void Cancel(int? id) => running.Find(tween => tween.Id == id)?.Cancel();

    public static void Cancel(SceneObject target)
    {
        foreach (Tween tween in running)
        {
            tween.ended |= tween.target == target;
        }
    }

    public void Cancel() => ended = true;

    public Tween Ease(Ease kind) => Set(ref ease, kind);

    public Tween Ease(Curve progress) => Set(ref curve, progress);

    public Tween Delay(float seconds) => Set(ref elapsed, -seconds);

    public Tween RealTime(bool real = true) => Set(ref realTime, real);

    /// <summary>Plays again from the start, by default for ever.</summary>
    public Tween Loop(int times = int.MaxValue) => Set(ref legs, times);

    public Tween OnStart(Action? action) => Set(ref started, action);

    public Tween OnComplete(Action? action) => Set(ref completion, action);

    /// <summary>Also ends when that component is destroyed.</summary>
    public Tween While(Component component) => Set(ref keeper, component);

    /// <summary>
    /// From its own completion, or after it has ended: waits <paramref name="seconds"/> more and completes again, as a delayed call made in this step would,
    /// though without a new tween.
    /// </summary>
    internal void Again(float seconds)
    {
        (duration, elapsed, startedOn, ended) = (seconds, 0, Time.Steps, false);
        if (!listed)
        {
            running.Add(this);
            listed = true;
        }
    }

    internal static void StepAll()
    {
        for (int i = 0; i < running.Count; i++)
        {
            try
            {
                running[i].Step();
            }
            catch (Exception exception)
            {
                running[i].Cancel();
                Log.Report(exception);
            }
        }

        running.RemoveAll(Unlist);
    }

    internal static void Reset()
    {
        running.ForEach(tween => tween.listed = false);
        running.Clear();
    }

    static bool Unlist(Tween tween)
    {
        tween.listed = tween.IsRunning;
        return !tween.listed;
    }

    static Tween Towards(SceneObject? target, Func<float> read, float to, float seconds, Action<float> write) => new(target, seconds, () =>
    {
        float from = read();
        return t => write(Maths.LerpUnclamped(from, to, t));
    });

    static Tween Towards(SceneObject? target, Func<Vector2> read, Vector2 to, float seconds, Action<Vector2> write) => new(target, seconds, () =>
    {
        Vector2 from = read();
        return t => write(from * (1 - t) + to * t);
    });

    Tween Set<T>(ref T field, T value)
    {
        field = value;
        return this;
    }

    void Step()
    {
        if (!IsRunning || startedOn == Time.Steps)
        {
            return;
        }

        elapsed += realTime ? Time.RealDelta : Time.Delta;
        if (elapsed + Time.Tolerance < 0)
        {
            return;
        }

        if (apply is null)
        {
            apply = begin?.Invoke() ?? (_ => { });
            started?.Invoke();
        }

        bool finished = elapsed + Time.Tolerance >= (double)duration * legs;
        float t = finished ? 1 : Progress();
        apply(curve?.Evaluate(t) ?? ease.At(t));
        if (finished && IsRunning)
        {
            ended = true;
            completion?.Invoke();
        }
    }

    float Progress() => (float)(Math.Max(0, elapsed) / duration % 1);
}
