/*
 * Copies an entry's sprite and text into a row; a row without an image shows the text alone.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>A row of a scrolling list.</summary>
public sealed class ScrollableItemUI : Component
{
    public Image? img;
    public QuibText txt = null!;

    public void Set(ScrollableItem item) => Set(item.sprite, item.text);

    public void Set(Sprite? sprite, string text)
    {
        img?.Sprite = sprite;
        txt.Set(text);
    }
}
