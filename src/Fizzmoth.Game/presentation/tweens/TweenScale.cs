/*
 * Start and reverse calls all end in Begin, which fixes the two end scales, keeps the callback and
 * stamps the start; OnUpdate then moves the scale each frame until progress reaches 1. Beginning
 * again mid-run replaces the callback, so the earlier one is not called.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Scales its object along a curve, on game time.</summary>
public sealed class TweenScale : Component
{
    public Vector2 from;
    public Vector2 to = Vector2.One;
    public float duration = 0.5f;
    public Curve animCurve = Curve.Linear;
    public bool showOnEnable;

    Vector2 start;
    Vector2 end;
    float startTime;
    Action? onComplete;

    public bool IsTweening { get; private set; }

    public void StartTween() => StartTween(null);

    public void StartTween(Action? callback) => Begin(from, to, callback);

    public void StartTween(float duration, Action? callback) => StartTween(from, to, duration, callback);

    public void StartTween(Vector2 from, Vector2 to, float duration, Action? callback)
    {
        (this.from, this.to, this.duration) = (from, to, duration);
        StartTween(callback);
    }

    /// <summary>
    /// Swaps the ends for this run only; from and to stay as they are.
    /// </summary>
    public void ReverseTween(Action? callback) => Begin(to, from, callback);

    public void ReverseTween(float duration, Action? callback)
    {
        this.duration = duration;
        ReverseTween(callback);
    }

    /// <summary>
    /// The ends and duration are read when the delay runs out, not when it is asked for.
    /// </summary>
    public void DelayTween(float delaySecond, Action? callback) => CallLater(nameof(DelayTween), delaySecond, () => StartTween(callback));

    protected override void OnEnable()
    {
        if (showOnEnable)
        {
            StartTween(() => QuibLog.Dbg($"{Name}: scale tween complete"));
        }
    }

    /// <summary>
    /// Restarts the clock, so a tween begun earlier, such as in OnEnable, has its full duration
    /// from here.
    /// </summary>
    protected override void OnFirstFrame() => startTime = Time.Game;

    protected override void OnUpdate()
    {
        if (!IsTweening)
        {
            return;
        }

        var progress = TweenProgress.Of(Time.Game - startTime, duration);
        Transform.LocalScale = Vector2.Lerp(start, end, animCurve.Evaluate(progress));
        if (progress == 1)
        {
            // Cleared before the callback, which may itself start another tween.
            IsTweening = false;
            onComplete?.Invoke();
        }
    }

    void Begin(Vector2 first, Vector2 last, Action? callback)
    {
        (start, end) = (first, last);
        Transform.LocalScale = first;
        IsTweening = true;
        onComplete = callback;
        startTime = Time.Game;
    }
}
