namespace Fizzmoth.Engine;

/// <summary>What a line of an animation drives. Those before <see cref="Scale"/> rest at 0, the bone's others at 1.</summary>
internal enum Channel
{
    X,
    Y,
    Turn,
    Squash,
    Scale,
    Wide,
    Tall,
    Fade,

    /// <summary>Not a bone but a slot: which of its parts is drawn.</summary>
    Show,
}
