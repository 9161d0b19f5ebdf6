namespace Fizzmoth.Game.Play;

/// <summary>What a freed bird does with its freedom.</summary>
public enum BabyBirdType
{
    Landing_Bird = 0,
    Fly_Away_Bird = 1,
    Attacking_Bird = 2,
}
