namespace Fizzmoth.Tools;

/// <summary>Durations in seconds, and their order statistics.</summary>
public sealed class Frames
{
    readonly List<double> seconds = [];

    public int Count => seconds.Count;

    public double Total => seconds.Sum();

    public void Add(TimeSpan duration) => seconds.Add(duration.TotalSeconds);

    public void AddRange(Frames other) => seconds.AddRange(other.seconds);

    public double Median => Quantile(0.5);

    public double P99 => Quantile(0.99);

    public int CountOver(double limit) => seconds.Count(duration => duration > limit);

    /// <summary>The nearest-rank quantile: the smallest duration that at least that share of them does not exceed.</summary>
    public double Quantile(double share)
    {
        if (seconds.Count == 0)
        {
            throw new InvalidOperationException("Nothing was measured.");
        }

        var sorted = seconds.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
