/*
 * Looks up the gem and its five shop heaps in Art on each read; the heaps, smallest to largest,
 * map to gems-1 through gems-5.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>A gem, and the heaps that the shop sells.</summary>
public sealed class GemSprites
{
    public Sprite goldIcon => Art.Get("icons/gem");
    public Sprite goldSmall => Art.Get("products/gems-1");
    public Sprite goldMedium => Art.Get("products/gems-2");
    public Sprite goldLarge => Art.Get("products/gems-3");
    public Sprite goldExtraLarge => Art.Get("products/gems-4");
    public Sprite goldExtraExtraLarge => Art.Get("products/gems-5");
}
