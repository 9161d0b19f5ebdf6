namespace Fizzmoth.Engine;

/// <summary>
/// A state machine of keyed animations. It begins in its first state, and returns there, with its parameters cleared,
/// when its object is deactivated. Disabling only the component freezes it.
/// </summary>
public sealed class Animator(params AnimatorState[] states) : Component
{
    readonly Dictionary<string, int> parameters = [];
    readonly HashSet<string> triggers = [];
    readonly List<AnimatorTrack> moved = [];
    AnimatorState? state;
    float time;
    int nextEvent;

    // Lets Advance notice that an event has changed the state.
    int changes;

    public float Speed { get; set; } = 1;

    public bool RealTime { get; set; }

    public string? Current => state?.Name;

    /// <summary>An animator with a looping state for each animation of a skeleton, beginning in the one it plays.</summary>
    public static Animator For(Skeleton skeleton)
    {
        var first = skeleton.Current() ?? "Idle";
        var rig = skeleton.Rig ?? throw new ArgumentException("The skeleton has no rig.", nameof(skeleton));
        var names = rig.Animations.OrderBy(name => name != first);
        return new Animator([.. names.Select(name => new AnimatorState(name).Figure(skeleton, name, loop: true))]);
    }

    public bool Has(string name) => StateNamed(name) != null;

    /// <summary>Enters a state at its start, also when it is the current one.</summary>
    public void Play(string name) => Enter(name, fromRest: true);

    /// <summary>The trigger stays set until a state takes it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public bool GetBool(string name) => GetInt(name) != 0;

    public void SetInt(string name, int value) => parameters[name] = value;

    public int GetInt(string name) => parameters.GetValueOrDefault(name);

    /// <summary>Clears the parameters and begins again in the first state.</summary>
    public void Restart()
    {
        Forget();
        if (IsRunning)
        {
            Begin();
        }
    }

    protected override void OnEnable() => Begin();

    protected override void OnDisable()
    {
        if (!Owner.ActiveInHierarchy)
        {
            Forget();
        }
    }

    protected override void OnAnimate()
    {
        if (NextState() is { } next)
        {
            Enter(next, fromRest: true);
        }

        Advance((RealTime ? Time.RealDelta : Time.Delta) * Speed);
    }

    void Begin()
    {
        if (state == null && states.Length > 0)
        {
            Enter(states[0], fromRest: true);
        }
    }

    void Forget()
    {
        state = null;
        changes++;
        parameters.Clear();
        triggers.Clear();
        RestoreMoved();
        moved.Clear();
    }

    void RestoreMoved()
    {
        for (var i = moved.Count - 1; i >= 0; i--)
        {
            moved[i].Restore();
        }
    }

    AnimatorState? StateNamed(string name)
    {
        foreach (var candidate in states)
        {
            if (candidate.Name == name)
            {
                return candidate;
            }
        }

        return null;
    }

    AnimatorState? NextState()
    {
        foreach (var candidate in states)
        {
            foreach (var (trigger, from) in candidate.Triggers)
            {
                if ((from == null || from == Current) && triggers.Remove(trigger))
                {
                    return candidate;
                }
            }
        }

        AnimatorState? next = null;
        foreach (var candidate in states)
        {
            foreach (var (holds, from) in candidate.Conditions)
            {
                if (from != null && from == Current && candidate != state && holds(this))
                {
                    return candidate;
                }

                // The first that holds wins even when it is the current state, or two that hold would take turns.
                if (from == null && next == null && holds(this))
                {
                    next = candidate;
                }
            }
        }

        return next == state ? null : next;
    }

    void Enter(string name, bool fromRest)
    {
        if (StateNamed(name) is { } next)
        {
            Enter(next, fromRest);
        }
        else
        {
            Log.Report(new ArgumentException($"The animator of {Name} has no state \"{name}\"."));
        }
    }

    void Enter(AnimatorState next, bool fromRest)
    {
        (state, time, nextEvent) = (next, 0, 0);
        changes++;
        RestoreMoved();
        foreach (var track in next.Tracks)
        {
            track.NoteRest();
            moved.Remove(track);
        }

        if (fromRest)
        {
            moved.Clear();
        }

        moved.ForEach(track => track.Reapply());
        moved.AddRange(next.Tracks);
        foreach (var (skeleton, animation, loop) in next.Figures)
        {
            skeleton.Play(animation, loop);
        }

        Apply(next);
    }

    void Apply(AnimatorState current)
    {
        foreach (var track in current.Tracks)
        {
            track.Apply(time);
        }
    }

    void Advance(float seconds)
    {
        while (state is { } current && IsRunning)
        {
            var (before, step) = (changes, MathF.Min(seconds, current.Duration - time));
            var ends = step == current.Duration - time;
            time = ends ? current.Duration : time + step;
            seconds -= step;
            if (step > 0)
            {
                Apply(current);
            }

            while (changes == before && nextEvent < current.Events.Count && current.Events[nextEvent].Time <= time)
            {
                Log.Guard(current.Events[nextEvent++].Raise);
            }

            if (changes != before || !ends)
            {
                return;
            }

            if (current.Next != null)
            {
                Enter(current.Next, fromRest: false);
            }
            else if (current.Loops)
            {
                (time, nextEvent) = (0, 0);
            }

            // A state that takes no time ends the step, so that a ring of them cannot spin for ever.
            if (step <= 0)
            {
                return;
            }
        }
    }
}
