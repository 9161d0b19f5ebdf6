namespace Fizzmoth.Game.Presentation;

/// <summary>The colour of a button or a bar: green for the main action, blue for others, red to close or give up.</summary>
public enum Tone
{
    Green,
    Blue,
    Red,
    Yellow,
    Purple,
    Pink,
    Locked,

    /// <summary>For round buttons only.</summary>
    Paper,
}
