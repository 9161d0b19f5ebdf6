/*
 * Numbers the dragon choices, with Random set apart at 100.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The dragons.</summary>
public enum EnemyTheme
{
    None = 0,
    Minion_First = 1,
    Minion_Second = 2,
    Boss = 3,
    Random = 100,
}
