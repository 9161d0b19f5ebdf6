/*
 * Numbers the birds that levels can free: 0 is no bird, and the real choices run from 1 to 10.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The birds freed in levels.</summary>
public enum RescueBirdTheme
{
    None = 0,
    FlyAway_Bird_Pink = 1,
    FlyAway_Bird_Green = 2,
    FlyAway_Bird_Purple = 3,
    FlyAway_Bird_Red = 4,
    FlyAway_Bird_Yellow = 5,
    FlyAway_Bird_Blue = 6,
    Bird_DarkGreen_Obsolete = 7,
    Bird_LightGreen_Obsolete = 8,
    Attacking_Bird_First = 9,
    Attacking_Bird_Second = 10,
}
