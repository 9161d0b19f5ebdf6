namespace Fizzmoth.Engine;

/// <summary>How an image fills its frame.</summary>
public enum ImageMode
{
    /// <summary>Stretched; a sprite that has nine slices keeps its corners.</summary>
    Sliced,

    /// <summary>Stretched as a whole.</summary>
    Simple,
    Tiled,

    /// <summary>Shown from the left, as far as the fill amount.</summary>
    FilledHorizontal,

    /// <summary>Shown from the bottom.</summary>
    FilledVertical,

    /// <summary>Shown clockwise from the top.</summary>
    FilledRadial,
}
