namespace Fizzmoth.Game.Presentation;

/// <summary>Marks a scene that tries the music out.</summary>
public sealed class BgTestPlayMode : Component;
