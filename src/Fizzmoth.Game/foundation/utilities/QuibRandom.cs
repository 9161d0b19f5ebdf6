namespace Fizzmoth.Game.Foundation;

/// <summary>The game's random choices, drawn from the generator that the rules share.</summary>
public static class QuibRandom
{
    public static bool getRandomBool() => Rng.Rules.Value >= 0.5f;

    public static int getRandomSign() => getRandomBool() ? 1 : -1;

    /// <param name="trueWeightage">The chance of true, in percent.</param>
    public static bool getRandomWeightageBool(float trueWeightage) => Rng.Rules.Value <= trueWeightage / 100;

    /// <param name="deviation">A fraction of the value, such as 0.1.</param>
    public static float getRandomDeviation(float value, float deviation)
    {
        var spread = deviation * Math.Abs(value);
        return Rng.Rules.Range(value - spread, value + spread);
    }

    public static float AddPercent(int percent, float value) => value * (1 + percent / 100f);

    public static int getRandomIndex<T>(T[] objects) => Rng.Rules.Range(0, objects.Length);

    public static T pickRandom<T>(T first, T second) => getRandomBool() ? first : second;

    /// <summary>Not the order of the list form: a draw of k picks the k-th value counting from one, and a draw of 0 the last.</summary>
    public static T pickRandom<T>(T first, T second, T third, params ReadOnlySpan<T> more)
    {
        T[] values = [first, second, third, .. more];
        var draw = Rng.Rules.Range(0, values.Length);
        return values[draw == 0 ? values.Length - 1 : draw - 1];
    }

    /// <summary>One of the first <paramref name="maxRange"/> items. A missing or empty list is an error, and gives the default.</summary>
    public static T pickRandom<T>(IReadOnlyList<T>? objects, int maxRange = int.MaxValue)
    {
        if (QuibStringLib.IsListNullOrEmpty(objects))
        {
            QuibLog.Error("pickRandom: passed null");
            return default!;
        }
        return objects[Rng.Rules.Range(0, Math.Min(objects.Count, maxRange))];
    }

    /// <summary>The value of the first band that holds <paramref name="val"/>.</summary>
    public static TRes GetBetween<TBound, TRes>(TBound val, QuibBetween<TBound, TRes>[]? limits, TRes defaultVal)
        where TBound : IComparable<TBound>
    {
        if (QuibStringLib.IsListNullOrEmpty(limits))
        {
            QuibLog.Error("Empty array");
            return defaultVal;
        }
        var band = limits.FirstOrDefault(band => band.Lower.CompareTo(val) <= 0 && val.CompareTo(band.Upper) <= 0);
        return band is null ? defaultVal : band.Value;
    }
}
