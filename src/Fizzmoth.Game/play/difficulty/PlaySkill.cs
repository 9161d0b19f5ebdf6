namespace Fizzmoth.Game.Play;

/// <summary>A player's skill, in five classes.</summary>
public enum PlaySkill
{
    VERY_WEAK = -2,
    WEAK = -1,
    NORMAL = 0,
    STRONG = 1,
    VERY_STRONG = 2,
}
