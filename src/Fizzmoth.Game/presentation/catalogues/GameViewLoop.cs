namespace Fizzmoth.Game.Presentation;

/// <summary>How one region looks and sounds: its buttons on the map, and the backdrop and tune of its levels.</summary>
public readonly record struct GameViewLoop(string name, LevelButtonTheme levelButton, string bgSprite, string bgMusic);
