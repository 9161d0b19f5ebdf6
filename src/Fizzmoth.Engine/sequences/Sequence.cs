/*
 * Runs a long action, written as an iterator of waits, on behalf of a host component. Start runs
 * the steps at once up to their first wait and lists the sequence only if it is still running
 * then. StepAll resumes the listed ones whose wait is over, and drops the ended ones after its
 * loop. Stopping only marks a sequence.
 */
namespace Fizzmoth.Engine;

/// <summary>A running step sequence: a long action written as steps with waits between them.</summary>
public sealed class Sequence
{
    static readonly List<Sequence> running = [];

    readonly Component host;
    /// <summary>
    /// Once either count differs from the host's present one, the sequence counts as ended, even if
    /// the host is active again.
    /// </summary>
    readonly (int Deactivations, int Stops) hostAtStart;
    readonly Stack<IEnumerator<Wait>> nesting = new(2);
    Wait wait;
    long waitingSince;
    bool ended;

    Sequence(Component host, IEnumerator<Wait> steps)
    {
        this.host = host;
        hostAtStart = HostNow;
        ended = !host.Owner.ActiveInHierarchy;
        nesting.Push(steps);
    }

    public bool IsRunning => !ended && !host.IsDestroyed && hostAtStart == HostNow;

    (int, int) HostNow => (host.Owner.Deactivations, host.SequenceStops);

    public void Stop() => ended = true;

    internal static Sequence Start(Component host, IEnumerator<Wait> steps)
    {
        var sequence = new Sequence(host, steps);
        sequence.Resume();
        if (sequence.IsRunning)
        {
            running.Add(sequence);
        }

        return sequence;
    }

    internal static void StepAll(bool endOfFrame)
    {
        // With the count taken beforehand, a sequence that a step starts during this pass is not
        // resumed in it.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            Sequence sequence = running[i];
            // A wait begun in step 7 is first tested in step 8, so even 0 seconds lasts a step; an
            // end-of-frame wait can end in the step it began.
            if (sequence.wait.IsForEndOfFrame == endOfFrame && (endOfFrame || sequence.waitingSince < Time.Steps))
            {
                sequence.Resume();
            }
        }

        running.RemoveAll(sequence => !sequence.IsRunning);
    }

    internal static void Reset() => running.Clear();

    void Resume()
    {
        try
        {
            if (IsRunning && wait.IsOver)
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            // A throwing step or condition ends this sequence alone; the pass goes on to the next.
            ended = true;
            Log.Report(exception);
        }
    }

    void RunToNextWait()
    {
        // Entering inner steps, leaving them, or meeting a finished sequence takes no step: the
        // loop goes straight on.
        while (IsRunning)
        {
            IEnumerator<Wait> steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                nesting.Pop();
                ended |= nesting.Count == 0;
            }
            else if (steps.Current.InnerSteps is { } inner)
            {
                nesting.Push(inner);
            }
            else if (!steps.Current.IsForFinishedSequence)
            {
                wait = steps.Current;
                waitingSince = Time.Steps;
                return;
            }
        }
    }
}
