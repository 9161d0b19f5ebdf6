namespace Fizzmoth.Game.Play;

/// <summary>How well the player reached the first checkpoint of a rigged level.</summary>
public enum PlayerLevel
{
    Weak = 0,
    Normal = 1,
    Good = 2,
}
