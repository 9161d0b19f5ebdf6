namespace Fizzmoth.Engine;

/// <summary>What a step sequence waits for before it goes on.</summary>
public readonly struct Wait
{
    readonly Kind kind;
    readonly double deadline;
    readonly object? subject;

    Wait(Kind kind, double deadline = 0, object? subject = null)
    {
        this.kind = kind;
        this.deadline = deadline;
        this.subject = subject;
    }

    enum Kind
    {
        Step,
        GameTime,
        RealTime,
        Until,
        While,
        Steps,
        Sequence,
        EndOfFrame,
    }

    /// <summary>The next step.</summary>
    public static Wait Step => default;

    /// <summary>The end of this step, after the late updates.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal IEnumerator<Wait>? InnerSteps => subject as IEnumerator<Wait>;

    internal bool IsForEndOfFrame => kind == Kind.EndOfFrame;

    internal bool IsForFinishedSequence => kind == Kind.Sequence && IsOver;

    internal bool IsOver => kind switch
    {
        Kind.GameTime => Time.PreciseGame + Time.Tolerance >= deadline,
        Kind.RealTime => Time.PreciseReal + Time.Tolerance >= deadline,
        Kind.Until => ((Func<bool>)subject!)(),
        Kind.While => !((Func<bool>)subject!)(),
        Kind.Sequence => !((Sequence)subject!).IsRunning,
        _ => true,
    };

    /// <summary>Game time. A wait of 0 ends on the next step, even while time stands still.</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameTime, Time.PreciseGame + seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, Time.PreciseReal + seconds);

    /// <summary>Tests once a step, beginning with the next.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(Kind.While, subject: condition);

    /// <summary>Runs other steps as part of this sequence.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Steps, subject: steps);

    /// <summary>Until a sequence that runs by itself has finished or been ended.</summary>
    public static Wait For(Sequence sequence) => new(Kind.Sequence, subject: sequence);

    public static Wait For(Tween tween) => While(() => tween.IsRunning);
}
