namespace Fizzmoth.Game.Presentation;

/// <summary>The colour family of a region's level buttons.</summary>
public enum LevelButtonTheme
{
    Blue_Button,
    Red_Button,
    Pink_Button,
    Cyan_Button,
    Green_Button,
    Purple_Button,
    Yellow_Button,
}
