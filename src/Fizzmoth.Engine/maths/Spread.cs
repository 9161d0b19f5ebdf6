namespace Fizzmoth.Engine;

/// <summary>A number picked anew each time from between two others. Written as <c>2</c> or <c>(1, 3)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float exactly) => new(exactly, exactly);

    public static implicit operator Spread((float Min, float Max) between) => new(between.Min, between.Max);

    public float Pick(Rng rng) => rng.Range(Min, Max);
}
