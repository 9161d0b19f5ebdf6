namespace Fizzmoth.Engine;

/// <summary>A sprite of many drawn at once: where its centre lies in the painter's space, its turn anticlockwise, its width and its tint.</summary>
public readonly record struct PlacedSprite(Sprite Sprite, Vector2 Centre, float Degrees, float Width, Color Tint);
