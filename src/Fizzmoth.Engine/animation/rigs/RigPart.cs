namespace Fizzmoth.Engine;

/// <summary>One cut-out piece on its bone. Parts of one slot ("eyes.open", "eyes.shut") take each other's place.</summary>
internal sealed record RigPart(string Name, int Slot, int Bone, bool ShownAtRest, Rect Box, VectorSprite Sprite);
