namespace Fizzmoth.Game.Presentation;

/// <summary>The colour of a title's ribbon.</summary>
public enum Ribbon
{
    Pink,
    Gold,
    Blue,
}
