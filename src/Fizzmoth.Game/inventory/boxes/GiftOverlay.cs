namespace Fizzmoth.Game.Inventory;

/// <summary>Covers the screen with one box that opens by itself, for the reward of a video.</summary>
public sealed class GiftOverlay : QuibSingletonScene<GiftOverlay>
{
    public required SceneObject giftBoxParent;
    public required GiftBox giftBox;

    /// <summary>Shows a reward in the box, and calls back once the box is done.</summary>
    public void Show(Sprite? rewardSprite, Action? callback)
    {
        giftBoxParent.Active = true;
        giftBox.AutoGiftBox(rewardSprite, () =>
        {
            callback?.Invoke();
            Hide();
        });
    }

    /// <summary>Calls back as the lid comes off, for a reward that flies out of the box.</summary>
    public void Show(Action? callback)
    {
        giftBoxParent.Active = true;
        giftBox.AutoGiftBox(callback, Hide);
    }

    public Vector2 GiftPosition() => giftBox.Transform.Position;

    void Hide() => giftBoxParent.Active = false;
}
