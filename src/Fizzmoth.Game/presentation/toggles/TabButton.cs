/*
 * A tap only reports the tab to its ThemeUI. The look changes in TabValueChanged, where each tab
 * compares the selected type with its own and so also resets itself when another is chosen.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>A tab of the collection screen. The chosen one is larger and drawn over its neighbours.</summary>
public sealed class TabButton : QuibButtonBase
{
    static readonly Vector2 SelectedSize = new(200, 150);
    static readonly Vector2 UnselectedSize = new(175, 130);

    public ThemeUI.TabType me;
    public required ThemeUI manager;
    public Sprite selected = Art.Get("kit/tab_selected");
    public Sprite unselected = Art.Get("kit/tab_unselected");

    public override void OnClick()
    {
        base.OnClick();
        manager.TabClicked(me);
    }

    public void TabValueChanged(ThemeUI.TabType selectedType)
    {
        var chosen = selectedType == me;
        if (chosen && Owner.Parent is { } row)
        {
            // The last child is drawn on top, so in a row of four the chosen tab moves to index 3.
            Owner.SiblingIndex = row.Children.Count - 1;
        }

        Require<Image>().Sprite = chosen ? selected : unselected;
        Frame.SizeDelta = chosen ? SelectedSize : UnselectedSize;
    }
}
