/*
 * Holds the looks in region order; SpriteLoader.GetLevel takes the region's remainder by the
 * list's length as index, so order and length both decide which region gets which look.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The regions' views, which repeat in step with the ten pieces of the map.</summary>
public sealed class ViewManager : QuibSingletonSafe<ViewManager>
{
    static readonly GameViewLoop Beach = new("Beach", LevelButtonTheme.Blue_Button, "upper-beach", "Beach");
    static readonly GameViewLoop Farm = new("Farm", LevelButtonTheme.Red_Button, "upper-farm", "Farm12");
    static readonly GameViewLoop Town = new("Town", LevelButtonTheme.Purple_Button, "upper-town", "Town");

    /// <summary>
    /// Beach and Farm return unchanged at 7 and 8. The last entry is a copy of Town with pink
    /// buttons; Town itself stays purple.
    /// </summary>
    public List<GameViewLoop> gameViewsLoop =
    [
        Beach,
        Farm,
        Town,
        new("Hills", LevelButtonTheme.Pink_Button, "upper-hills", "Hills"),
        new("Desert", LevelButtonTheme.Cyan_Button, "upper-desert", "Desert"),
        new("Ice", LevelButtonTheme.Green_Button, "upper-ice", "Ice"),
        new("Clouds", LevelButtonTheme.Yellow_Button, "upper-clouds", "Clouds"),
        Beach,
        Farm,
        Town with { levelButton = LevelButtonTheme.Pink_Button },
    ];
}
