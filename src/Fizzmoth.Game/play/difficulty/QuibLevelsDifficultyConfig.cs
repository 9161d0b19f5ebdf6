/*
 * Looks up the style of a category in a fixed table; a category that isn't there is logged and
 * gives null, which PickBalls turns into zero balls.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The spare balls of each difficulty category.</summary>
public static class QuibLevelsDifficultyConfig
{
    /// <summary>
    /// For Easy and an average of 20 balls, GetRange scales by 1.26, giving 6.3 to 11.34.
    /// </summary>
    static readonly DifficultyStyle[] Styles =
    [
        new(DifficultyCategory.VeryEasy, 8, 16, 0.01f),
        new(DifficultyCategory.Easy, 5, 9, 0.013f),
        new(DifficultyCategory.Medium, 0, 4, 0.015f),
        new(DifficultyCategory.Hard, -4, 0, 0.013f),
        new(DifficultyCategory.VeryHard, -10, -4, 0.01f),
    ];

    public static DifficultyStyle? GetStyle(DifficultyCategory category)
    {
        var style = Array.Find(Styles, each => each.category == category);
        if (style is null)
        {
            QuibLog.Error($"Cannot find category: [{category}]");
        }

        return style;
    }
}
