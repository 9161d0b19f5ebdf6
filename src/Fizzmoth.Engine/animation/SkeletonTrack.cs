/*
 * Moves a playhead through one animation at a time and starts queued ones when their delays run
 * out. Play swaps the animation at once through Start, whereas Enqueue only stores an entry that a
 * later Advance starts. Advance cuts the elapsed seconds at each end of a lap and each queued
 * start, and MoveTo raises the events on the way. Listeners run in the midst of this and may call
 * back, which the changes counter reveals.
 */
namespace Fizzmoth.Engine;

/// <summary>The playhead of one track of a skeleton, and the animations waiting their turn on it.</summary>
internal sealed class SkeletonTrack(Skeleton skeleton)
{
    const float Never = float.PositiveInfinity;

    readonly Queue<(RigAnimation Animation, bool Loop, float Delay)> queue = new();
    bool loops;
    bool finished = true;
    int nextEvent;
    /// <summary>
    /// Seconds until the head of the queue starts, or Never while nothing is being counted down;
    /// taking a step from infinity leaves it infinite.
    /// </summary>
    float untilNext = Never;

    // Lets Advance notice that a listener has put something else on the track.
    int changes;

    public RigAnimation? Animation { get; private set; }

    public float Time { get; private set; }

    public void Play(RigAnimation animation, bool loop)
    {
        queue.Clear();
        Start(animation, loop);
    }

    public void Enqueue(RigAnimation animation, bool loop, float delay)
    {
        queue.Enqueue((animation, loop, delay));
        if (finished)
        {
            CountDown();
        }
    }

    public void Clear()
    {
        queue.Clear();
        (Animation, finished, untilNext) = (null, true, Never);
        changes++;
    }

    public void Advance(float seconds)
    {
        while (seconds > 0 && (!finished || queue.Count > 0))
        {
            var untilEnd = finished ? Never : Animation!.Duration - Time;
            var step = MathF.Min(seconds, MathF.Min(untilEnd, untilNext));
            seconds -= step;
            untilNext -= step;
            // Landing on Duration itself keeps rounding in Time + step from stopping just short of
            // the end, where MoveTo would not complete the lap.
            if (!finished && !MoveTo(step == untilEnd ? Animation!.Duration : Time + step))
            {
                return;
            }

            // With 0.1 s left to play, a queued delay of 0 and Advance(0.3), the next animation
            // starts here and gets the other 0.2 s.
            if (untilNext <= 0)
            {
                var next = queue.Dequeue();
                Start(next.Animation, next.Loop);
            }
        }
    }

    /// <summary>False when a listener took the track over on the way.</summary>
    bool MoveTo(float time)
    {
        var (animation, before) = (Animation!, changes);
        Time = time;
        while (changes == before && nextEvent < animation.Events.Length && animation.Events[nextEvent].Time <= time)
        {
            skeleton.Raise(animation.Events[nextEvent++].Name);
        }

        if (changes == before && time >= animation.Duration)
        {
            (Time, nextEvent, finished) = (loops ? 0 : animation.Duration, 0, !loops);
            CountDown();
            skeleton.Complete(animation.Name);
        }

        return changes == before;
    }

    void CountDown()
    {
        // A count already running is left alone, so the further laps of a loop do not put off the
        // queued animation.
        if (untilNext == Never && queue.TryPeek(out var next))
        {
            untilNext = MathF.Max(0, next.Delay);
        }
    }

    void Start(RigAnimation animation, bool loop)
    {
        skeleton.BeginFade();
        (Animation, loops, finished, Time, nextEvent, untilNext) = (animation, loop, false, 0, 0, Never);
        changes++;
        skeleton.Begin(animation.Name);
    }
}
