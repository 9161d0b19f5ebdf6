namespace Fizzmoth.Game.Presentation;

/// <summary>Moves its object from waypoint to waypoint on game time, each leg with its own curves and share of the time.</summary>
public sealed class _TweenPosition : Component
{
    /// <summary>One for each leg; the leg between points i and i + 1 uses entry i in either direction.</summary>
    public IReadOnlyList<TweenCurve> tweenCurves = [new()];
    public IReadOnlyList<Vector2> waypoints = [];

    /// <summary>Each leg's share of the total time, in the order of travel.</summary>
    public IReadOnlyList<float> durations = [1];
    public float totalDuration;
    public bool deactiveOnEnd;
    public bool useLocalPosition;

    /// <summary>Told the index of the point now headed for, on reaching any point but the last.</summary>
    public Action<int>? onReachWaypoint;
    public Action? onTweenComplete;

    Action<int>? callerReached;
    Action? callerComplete;
    int durationIndex;
    int tweenDirection = 1;
    int currentWaypoint;
    float startTime;

    public bool isTweening { get; private set; }

    public Vector2 FinalPosition
    {
        set
        {
            if (useLocalPosition)
            {
                Transform.LocalPosition = value;
            }
            else
            {
                Transform.Position = value;
            }
        }
    }

    public void Tween(bool reverse) => Tween(reverse, totalDuration, null);

    public void Tween(bool reverse, float duration, Action? onComplete) => Tween(waypoints, reverse, duration, null, onComplete);

    public void Tween(IReadOnlyList<Vector2> points, bool reverse, float duration, Action? onComplete) =>
        Tween(points, reverse, duration, null, onComplete);

    public void Tween(IReadOnlyList<Vector2> points, bool reverse, float duration, Action<int>? onReachPoint, Action? onComplete = null)
    {
        callerReached = onReachPoint;
        callerComplete = onComplete;
        waypoints = points;
        totalDuration = duration;
        durationIndex = 0;
        tweenDirection = reverse ? -1 : 1;
        currentWaypoint = reverse ? points.Count - 1 : 0;
        FinalPosition = points[currentWaypoint];
        currentWaypoint += tweenDirection;
        startTime = Time.Game;
        isTweening = true;
    }

    protected override void OnUpdate()
    {
        if (!isTweening)
        {
            return;
        }

        var previous = currentWaypoint - tweenDirection;
        var curves = tweenCurves[Math.Min(previous, currentWaypoint)];
        var progress = TweenProgress.Of(Time.Game - startTime, totalDuration * durations[durationIndex]);
        var share = new Vector2(curves.x.Evaluate(progress), curves.y.Evaluate(progress));
        FinalPosition = Vector2.Lerp(waypoints[previous], waypoints[currentWaypoint], share);
        if (progress == 1)
        {
            NextLeg();
        }
    }

    void NextLeg()
    {
        currentWaypoint += tweenDirection;
        if (currentWaypoint >= 0 && currentWaypoint < waypoints.Count)
        {
            startTime = Time.Game;
            durationIndex++;
            onReachWaypoint?.Invoke(currentWaypoint);
            callerReached?.Invoke(currentWaypoint);
            return;
        }

        var complete = callerComplete;
        (callerReached, callerComplete, isTweening) = (null, null, false);
        onTweenComplete?.Invoke();
        complete?.Invoke();
        if (!isTweening)
        {
            this.SetActive(!deactiveOnEnd);
        }
    }
}
