namespace Fizzmoth.Engine;

/// <summary>One group of a figure: its box in the figure, whether it shows at rest, and how to have its drawing.</summary>
internal sealed record FigurePart(string Name, string Bone, bool ShownAtRest, Rect Box, Func<byte[]> Drawing);
