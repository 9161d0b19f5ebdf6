namespace Fizzmoth.Game.Play;

/// <summary>What is being played in the game scene; it follows from the current level's number.</summary>
public enum GameType
{
    Normal = 0,
    Infinte = 1,
    Plumgrub = 2,
}
