namespace Fizzmoth.Game.Board;

/// <summary>The picture of a bubble that holds a reward.</summary>
public class RewardBubble : Component
{
    public required SpriteRenderer bubbleSpriteRenderer;
    public required SpriteRenderer itemSpriteRenderer;

    public void SetSprites(Sprite bubbleSprite, Sprite itemSprite) =>
        (bubbleSpriteRenderer.Sprite, itemSpriteRenderer.Sprite) = (bubbleSprite, itemSprite);
}
