namespace Fizzmoth.Game.Play;

/// <summary>How hard a level is meant to be.</summary>
public enum DifficultyCategory
{
    VeryEasy = 0,
    Easy = 1,
    Medium = 2,
    Hard = 3,
    VeryHard = 4,
}
