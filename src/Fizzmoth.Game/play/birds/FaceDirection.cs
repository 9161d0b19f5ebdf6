namespace Fizzmoth.Game.Play;

/// <summary>The way a figure is drawn looking.</summary>
public enum FaceDirection
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
}
