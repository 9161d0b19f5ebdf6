namespace Fizzmoth.Tools.Levels;

/// <summary>What a layout may hold.</summary>
public enum Kind
{
    Plain,
    Bird,
    Iron,
    Thunder,
    Changing,
    Frost,
    Minus,
    Stone,
    Mushroom,
    Scroller,
    Spider,
    Wheel,
    Plus,
}
