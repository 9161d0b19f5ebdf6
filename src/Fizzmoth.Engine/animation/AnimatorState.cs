namespace Fizzmoth.Engine;

/// <summary>
/// A state of an <see cref="Animator"/>: what moves while it lasts, and how it is entered and left.
/// Tracks take plain values, spread evenly over the state, or keys timed in seconds.
/// </summary>
public sealed class AnimatorState(string name, float duration = 0)
{
    static readonly Func<float, float, float> Offset = (rest, value) => rest + value;
    static readonly Func<float, float, float> Factor = (rest, value) => rest * value;
    static readonly Func<float, float, float> Absolute = (_, value) => value;

    public string Name => name;

    public float Duration => duration;

    internal bool Loops { get; private set; }

    internal string? Next { get; private set; }

    internal List<AnimatorTrack> Tracks { get; } = [];

    internal List<(float Time, Action Raise)> Events { get; } = [];

    internal List<(string Name, string? From)> Triggers { get; } = [];

    internal List<(Func<Animator, bool> Holds, string? From)> Conditions { get; } = [];

    internal List<(Skeleton Skeleton, string Animation, bool Loop)> Figures { get; } = [];

    public AnimatorState Loop()
    {
        Loops = duration > 0;
        return this;
    }

    /// <summary>At its end the state hands over to another, and what that does not key stays as it was left.</summary>
    public AnimatorState Then(string state)
    {
        Next = state;
        return this;
    }

    /// <summary>The trigger enters this state: from any state, itself included, unless one is named.</summary>
    public AnimatorState OnTrigger(string trigger, string? from = null)
    {
        Triggers.Add((trigger, from));
        return this;
    }

    /// <summary>This state is entered while the condition holds: from any other state, unless one is named.</summary>
    public AnimatorState When(Func<Animator, bool> condition, string? from = null)
    {
        Conditions.Add((condition, from));
        return this;
    }

    public AnimatorState Event(float seconds, Action raise)
    {
        var time = MathF.Min(seconds, duration);
        Events.Insert(Events.FindLastIndex(other => other.Time <= time) + 1, (time, raise));
        return this;
    }

    /// <summary>Entering the state starts an animation of a skeleton.</summary>
    public AnimatorState Figure(Skeleton skeleton, string animation, bool loop = false)
    {
        Figures.Add((skeleton, animation, loop));
        return this;
    }

    public AnimatorState MoveX(SceneObject target, params float[] offsets) => MoveX(target, Spread(offsets));

    public AnimatorState MoveX(SceneObject target, params Keyframe[] offsets) => Add(
        offsets, () => target.Transform.Offset.X, x => target.Transform.Offset = target.Transform.Offset with { X = x }, Offset);

    public AnimatorState MoveY(SceneObject target, params float[] offsets) => MoveY(target, Spread(offsets));

    public AnimatorState MoveY(SceneObject target, params Keyframe[] offsets) => Add(
        offsets, () => target.Transform.Offset.Y, y => target.Transform.Offset = target.Transform.Offset with { Y = y }, Offset);

    public AnimatorState Scale(SceneObject target, params float[] factors) => Scale(target, Spread(factors));

    public AnimatorState Scale(SceneObject target, params Keyframe[] factors) => ScaleX(target, factors).ScaleY(target, factors);

    public AnimatorState ScaleX(SceneObject target, params float[] factors) => ScaleX(target, Spread(factors));

    public AnimatorState ScaleX(SceneObject target, params Keyframe[] factors) => Add(
        factors, () => target.Transform.LocalScale.X, x => target.Transform.LocalScale = target.Transform.LocalScale with { X = x }, Factor);

    public AnimatorState ScaleY(SceneObject target, params float[] factors) => ScaleY(target, Spread(factors));

    public AnimatorState ScaleY(SceneObject target, params Keyframe[] factors) => Add(
        factors, () => target.Transform.LocalScale.Y, y => target.Transform.LocalScale = target.Transform.LocalScale with { Y = y }, Factor);

    public AnimatorState Rotate(SceneObject target, params float[] degrees) => Rotate(target, Spread(degrees));

    public AnimatorState Rotate(SceneObject target, params Keyframe[] degrees) =>
        Add(degrees, () => target.Transform.LocalRotation, angle => target.Transform.LocalRotation = angle, Offset);

    public AnimatorState Fade(Drawable target, params float[] alphas) => Fade(target, Spread(alphas));

    public AnimatorState Fade(Drawable target, params Keyframe[] alphas) =>
        Add(alphas, () => target.Alpha, alpha => target.Alpha = alpha, Absolute);

    public AnimatorState Fade(CanvasGroup target, params float[] alphas) => Fade(target, Spread(alphas));

    public AnimatorState Fade(CanvasGroup target, params Keyframe[] alphas) => Add(alphas, () => target.Alpha, alpha => target.Alpha = alpha, Absolute);

    public AnimatorState Track(Action<float> apply, params float[] values) => Track(apply, Spread(values));

    /// <summary>Keys any property. Its rest is taken to be the first key.</summary>
    public AnimatorState Track(Action<float> apply, params Keyframe[] values) => Add(values, () => values[0].Value, apply, Absolute);

    /// <summary>The object is active between the two times and inactive for the rest of the state.</summary>
    public AnimatorState Show(SceneObject target, float from = 0, float until = float.MaxValue) =>
        Add([(from, 0), (from, 1), (until, 1), (until, 0)], () => target.Active ? 1 : 0, shown => target.Active = shown > 0, Absolute);

    Keyframe[] Spread(float[] values) => [.. values.Select((value, i) => new Keyframe(duration * i / Math.Max(1, values.Length - 1), value))];

    AnimatorState Add(Keyframe[] keys, Func<float> read, Action<float> write, Func<float, float, float> combine)
    {
        Tracks.Add(new AnimatorTrack(keys, read, write, combine));
        return this;
    }
}
