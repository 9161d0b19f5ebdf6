namespace Fizzmoth.Game.Play;

/// <summary>How many balls beyond the average win a level of one category gives.</summary>
public sealed record DifficultyStyle(DifficultyCategory category, int minBalls, int maxBalls, float multiplier)
{
    public Interval GetRange(float avgWinBalls)
    {
        var scale = (multiplier * avgWinBalls) + 1;
        return new Interval(scale * minBalls, scale * maxBalls);
    }
}
