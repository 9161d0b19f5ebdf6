namespace Fizzmoth.Engine;

/// <summary>One line of an animation: a channel of one bone or slot, over a progress from 0 to 1.</summary>
internal sealed record RigCurve(int Target, Channel Channel)
{
    /// <summary>Empty for a wave. On <see cref="Channel.Show"/> the values are part indexes.</summary>
    public Keyframe[] Keys { get; init; } = [];

    public float Amplitude { get; init; }

    public float About { get; init; }

    public int Repeats { get; init; } = 1;

    public float Lag { get; init; }

    /// <summary>-1 on the left one of a mirrored pair.</summary>
    public float Sign { get; init; } = 1;

    public float ValueAt(float progress)
    {
        var phase = Phase(progress);
        return Sign * (Keys.Length == 0 ? About + Amplitude * MathF.Sin(phase * MathF.Tau) : Keyframe.Sample(Keys, phase));
    }

    public int PartAt(float progress)
    {
        var phase = Phase(progress);
        var key = Keys.Length - 1;
        while (key > 0 && Keys[key].Time > phase)
        {
            key--;
        }

        return (int)Keys[key].Value;
    }

    float Phase(float progress)
    {
        // A finished animation rests on its last keys, not on the first of another lap.
        if (progress >= 1 && Lag == 0)
        {
            return 1;
        }

        var laps = progress * Repeats - Lag;
        return laps - MathF.Floor(laps);
    }
}
