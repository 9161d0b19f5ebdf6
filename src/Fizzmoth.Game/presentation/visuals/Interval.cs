/*
 * Holds two whole-number ends for range tests and random picks; reversed ends are logged but kept.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>A range of whole numbers, both ends included.</summary>
public sealed class Interval
{
    public int start;
    public int end;

    public Interval(int start, int end)
    {
        (this.start, this.end) = (start, end);
        if (end < start)
        {
            QuibLog.Error($"Invalid interval: ({start},{end})");
        }
    }

    /// <summary>
    /// Halves round to the even number: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public Interval(float start, float end)
        : this((int)MathF.Round(start), (int)MathF.Round(end))
    {
    }

    public int Size() => end - start;

    public bool Contains(int val) => start <= val && val <= end;

    /// <summary>
    /// Range leaves out its upper bound, hence the 1.
    /// </summary>
    public int PickRandom() => Rng.Rules.Range(start, end + 1);
}
