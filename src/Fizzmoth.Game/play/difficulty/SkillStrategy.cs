namespace Fizzmoth.Game.Play;

/// <summary>Which ways dynamic difficulty may move a level's balls.</summary>
[Flags]
public enum SkillStrategy
{
    None = 0,
    Add = 1,
    Subtract = 2,
}
