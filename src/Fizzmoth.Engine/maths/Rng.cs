namespace Fizzmoth.Engine;

/// <summary>A seedable random generator (SplitMix64), the same on every platform.</summary>
public sealed class Rng(int seed)
{
    ulong state = (ulong)seed;

    /// <summary>For anything that can change how play goes.</summary>
    public static Rng Rules { get; private set; } = new(0);

    /// <summary>For looks and sounds only, so that drawing or not drawing never changes play.</summary>
    public static Rng Effects { get; private set; } = new(1);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    public Vector2 InsideUnitCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    /// <summary>Never seeded: two runs from one seed must not hand the same id to different things.</summary>
    public static Guid NewGuid() => Guid.NewGuid();

    public static void Seed(int seed)
    {
        Rules = new Rng(seed);
        Effects = new Rng(~seed);
    }

    /// <summary>The upper end is excluded; equal ends give that end.</summary>
    public int Range(int min, int max)
    {
        long offset = (long)(((Next() >> 32) * (ulong)Math.Abs((long)max - min)) >> 32);
        return (int)(max >= min ? min + offset : min - offset);
    }

    /// <summary>Both ends are included.</summary>
    public float Range(float min, float max) => Maths.Lerp(min, max, Value);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
