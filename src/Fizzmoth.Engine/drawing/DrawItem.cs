namespace Fizzmoth.Engine;

/// <summary>A drawable with all that it inherits from the objects above it.</summary>
public readonly record struct DrawItem(
    Drawable Drawable,
    SortingGroup? Group,
    float Alpha,
    Look Look,
    Mask? Mask,
    StillGroup? Still = null);
