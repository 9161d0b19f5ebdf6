namespace Fizzmoth.Tools.Levels;

/// <summary>How hard each level is meant to be.</summary>
public static class Difficulty
{
    const float FirstWorld = 0.98f;
    const float Easiest = 0.85f;

    /// <summary>Each world opens gently, climbs three times with a breather after each climb, and ends on its dragon.</summary>
    static readonly float[] World =
        [0.85f, 0.82f, 0.76f, 0.70f, 0.62f, 0.82f, 0.76f, 0.70f, 0.64f, 0.57f, 0.84f, 0.76f, 0.68f, 0.60f, 0.55f, 0.80f, 0.72f, 0.64f, 0.70f, 0.48f];

    /// <summary>How often the bot should win at its first try.</summary>
    public static float WinRate(int level)
    {
        if (level <= Catalogue.LevelsInWorld)
        {
            return FirstWorld;
        }

        var rate = GlobalData.IsDragonDoubleBossLevel(level) ? 0.45f
            : GlobalData.IsDragonLevel(level) ? World[^1]
            : World[(level - 1) % Catalogue.LevelsInWorld];

        // The dips reach their full depth by the sixth world.
        return Catalogue.IsHandMade(level) ? Easiest : Maths.Lerp(Easiest, rate, Math.Min(1, 0.4f + (level / 200f)));
    }

    /// <summary>From 0 at the first level to 1 at the last layout, rising fastest at the start.</summary>
    public static float Growth(int level) => MathF.Log(1 + (level / 40f)) / MathF.Log(1 + (Catalogue.LastLayout / 40f));

    public static DifficultyCategory CategoryOf(int board) => WinRate(Catalogue.LevelOf(board)) switch
    {
        > 0.9f => DifficultyCategory.VeryEasy,
        > 0.75f => DifficultyCategory.Easy,
        > 0.6f => DifficultyCategory.Medium,
        > 0.5f => DifficultyCategory.Hard,
        _ => DifficultyCategory.VeryHard,
    };
}
