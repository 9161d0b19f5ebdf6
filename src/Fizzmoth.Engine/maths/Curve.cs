/*
 * Turns a time into a value by blending between the two keys around it. Evaluate finds the pair,
 * Between blends it, and Slope gives a smooth curve its steepness at each key. Keys must come in
 * ascending time, since the search stops at the first later one.
 */
namespace Fizzmoth.Engine;

/// <summary>A value over time, through keys. Beyond its first and last key it stays level.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly bool smooth;

    /// <summary>Straight lines from key to key.</summary>
    public Curve(params (float Time, float Value)[] keys)
        : this(keys, smooth: false)
    {
    }

    Curve((float Time, float Value)[] keys, bool smooth)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
        this.smooth = smooth;
    }

    public static Curve Linear { get; } = new((0, 0), (1, 1));

    public static Curve EaseInOut { get; } = Smooth((0, 0), (1, 1));

    public float Duration => keys[^1].Time;

    /// <summary>A rounded line that is level at its ends, peaks and troughs.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, smooth: true);

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int next = 1; next < keys.Length; next++)
        {
            // Earlier keys are at or before the time here, so the span in Between is above zero
            // even if keys share a time.
            if (time < keys[next].Time)
            {
                return Between(next - 1, next, time);
            }
        }

        return keys[^1].Value;
    }

    float Between(int from, int to, float time)
    {
        float span = keys[to].Time - keys[from].Time;
        float t = (time - keys[from].Time) / span;
        if (!smooth)
        {
            return Maths.Lerp(keys[from].Value, keys[to].Value, t);
        }

        float u = 1 - t;
        // The smooth step is level at both keys; the added term is zero there and brings in their
        // slopes.
        return Maths.SmoothStep(keys[from].Value, keys[to].Value, t) + span * t * u * (u * Slope(from) - t * Slope(to));
    }

    float Slope(int key)
    {
        if (key == 0 || key == keys.Length - 1)
        {
            return 0;
        }

        var (before, here, after) = (keys[key - 1], keys[key], keys[key + 1]);
        // For (0, 0), (1, 1), (3, 5) the product is 4, so the middle slope is 5 / 3.
        bool turns = (here.Value - before.Value) * (after.Value - here.Value) <= 0;
        return turns ? 0 : (after.Value - before.Value) / (after.Time - before.Time);
    }
}
