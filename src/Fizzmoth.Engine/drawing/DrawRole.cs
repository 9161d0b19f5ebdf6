namespace Fizzmoth.Engine;

/// <summary>What a component is to the walk that gathers a frame's drawables, fixed by its type. Most are nothing to it.</summary>
internal enum DrawRole : byte
{
    None,
    Drawable,
    SortingGroup,
    CanvasGroup,
    Mask,
    StillGroup,
    TierGroup,
}
