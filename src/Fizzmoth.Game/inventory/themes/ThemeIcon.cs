namespace Fizzmoth.Game.Inventory;

/// <summary>Keeps the image of its object on one of the player's theme choices.</summary>
public abstract class ThemeIcon : Component
{
    protected abstract Sprite? IconOf(BubbleThemeManager choices);

    protected override void OnEnable()
    {
        Refresh();
        BubbleThemeManager.ThemeChanged += Refresh;
    }

    protected override void OnDisable() => BubbleThemeManager.ThemeChanged -= Refresh;

    void Refresh() => Require<Image>().Sprite = IconOf(BubbleThemeManager.Instance);
}
