namespace Fizzmoth.Game.Play;

/// <summary>The states of a wandering bird.</summary>
public enum RescueBirdStates
{
    None = 0,
    Idle = 1,
    Move = 2,
    Happy = 3,
    Sad = 4,
}
