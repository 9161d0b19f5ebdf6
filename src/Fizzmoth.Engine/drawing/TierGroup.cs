namespace Fizzmoth.Engine;

/// <summary>
/// Draws what its object holds a tier at a time: the drawables of all its children, in their order, then those of all their
/// children, and so on, where otherwise each child is drawn with all that it holds before the next child. Only for things that
/// never overlap one another, as the dots of a straight line: their pixels are then the same, and each kind of part comes to the
/// graphics card in one call rather than in one call per thing, with a change of picture or colour between.
/// </summary>
public sealed class TierGroup : Component
{
    public TierGroup() => DrawRole = DrawRole.TierGroup;
}
