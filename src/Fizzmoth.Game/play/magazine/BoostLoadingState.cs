namespace Fizzmoth.Game.Play;

/// <summary>How far the player's character has got in handing a boost bubble to the cannon.</summary>
public enum BoostLoadingState
{
    Idle = 0,
    Start = 1,
    Creating = 2,
    Loaded = 3,
}
