namespace Fizzmoth.Engine;

/// <summary>How far a label's text keeps from each edge of its frame. A negative margin reaches beyond the edge.</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom);
