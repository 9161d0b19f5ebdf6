namespace Fizzmoth.Engine;

/// <summary>A figure's box, in the rig's units with y up, and its parts in the order of the picture.</summary>
internal sealed record FigureOutline(Rect Box, FigurePart[] Parts);
