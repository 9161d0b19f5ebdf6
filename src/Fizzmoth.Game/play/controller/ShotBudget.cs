namespace Fizzmoth.Game.Play;

/// <summary>The arithmetic of how many balls a level gives, and of how well they were spent.</summary>
public static class ShotBudget
{
    /// <summary>With this many balls or fewer the level is tense.</summary>
    public const int TenseBalls = 6;

    public static int Adjusted(int balls, int extra, bool rigged)
    {
        var (low, high) = rigged ? (-0.2f, 0.35f) : (-0.35f, 0.75f);
        return balls + Math.Clamp(extra, (int)(balls * low), (int)(balls * high));
    }

    public static PlayerLevel Rate(int ballsLeft, int allotted) => ((float)ballsLeft / allotted * 100) switch
    {
        < 50 => PlayerLevel.Weak,
        < 70 => PlayerLevel.Normal,
        _ => PlayerLevel.Good,
    };
}
