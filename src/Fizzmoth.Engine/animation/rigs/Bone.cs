namespace Fizzmoth.Engine;

/// <summary>A joint of a rig: its parent's index (-1 for the root) and the point it turns about, in art units with y up.</summary>
internal sealed record Bone(string Name, int Parent, Vector2 Pivot);
