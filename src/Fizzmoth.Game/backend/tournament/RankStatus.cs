namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>How a rank has moved.</summary>
public enum RankStatus
{
    UP,
    DOWN,
    NO_CHANGE,
    UNKNOWN,
}
