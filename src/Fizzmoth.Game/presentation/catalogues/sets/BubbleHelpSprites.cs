/*
 * Looks up help pictures on each read; SpriteLoader holds two instances, which give the same
 * pictures, and picks from them by BubbleType.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The special bubbles as the help shows them.</summary>
public sealed class BubbleHelpSprites
{
    public Sprite thunderBall => Art.Get("bubbles/help/thunderball");
    /// <summary>
    /// SpriteLoader.GetSpecialBubbleSprite has no case for this one, nor for frostBubble,
    /// stoneBubble and mushroom; GetBubbleSprite has.
    /// </summary>
    public Sprite blackStone => Art.Get("bubbles/help/black-stone");
    public Sprite frostBubble => Art.Get("bubbles/help/frost-bubble");
    public Sprite starBubble => Art.Get("bubbles/help/star-bubble");
    public Sprite skeletonBubble => Art.Get("bubbles/help/skeleton-bubble");
    public Sprite stoneBubble => Art.Get("bubbles/help/stone-bubble");
    public Sprite mushroom => Art.Get("bubbles/help/mushroom");
    public Sprite smileyBubble => Art.Get("bubbles/help/smiley-bubble");
    public Sprite spiderbubble => Art.Get("bubbles/help/spider-bubble");
    public Sprite horizontalscroller => Art.Get("bubbles/help/horizontal-scroller");
    public Sprite pirateshipwheel => Art.Get("bubbles/help/pirate-shipwheel");
}
