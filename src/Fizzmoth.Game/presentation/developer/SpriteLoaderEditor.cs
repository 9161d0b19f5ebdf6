namespace Fizzmoth.Game.Presentation;

/// <summary>Marks the sprite catalogue for the tools that fill it.</summary>
public sealed class SpriteLoaderEditor : Component;
