namespace Fizzmoth.Engine;

/// <summary>What a sprite's root element says of its shape, pivot, nine-slice and opaque middle.</summary>
internal readonly record struct SpriteOutline(Vector2 Size, Vector2 Pivot, Vector2 SliceMin, Vector2 SliceMax, Rect? Opaque);
