/*
 * Maps each pack to its picture under products/, fetched from Art by path whenever the property is
 * read.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The one-time and seasonal packs.</summary>
public sealed class PackSprites
{
    public Sprite welcome => Art.Get("products/pack-welcome");
    public Sprite premium => Art.Get("products/pack-premium");
    public Sprite independence => Art.Get("products/pack-independence");
    public Sprite christmas => Art.Get("products/pack-christmas");
}
