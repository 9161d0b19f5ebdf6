/*
 * Fetches the pictures for the side buttons from Art on each read, storing nothing.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The map's side buttons.</summary>
public sealed class MapButtonIcons
{
    public Sprite localGift => Art.Get("items/treasure");
    public Sprite spinWheel => Art.Get("items/spin-wheel");
    public Sprite quest => Art.Get("items/quest");
}
