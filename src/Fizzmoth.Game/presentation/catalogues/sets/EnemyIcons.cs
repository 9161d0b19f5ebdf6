/*
 * Looks up portraits dragon-1 to dragon-3, which SpriteLoader.GetDragonIcon picks by EnemyTheme.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The dragons.</summary>
public sealed class EnemyIcons
{
    public Sprite minionFirst => Art.Get("portraits/dragon-1");
    public Sprite minionSecond => Art.Get("portraits/dragon-2");
    public Sprite boss => Art.Get("portraits/dragon-3");
}
