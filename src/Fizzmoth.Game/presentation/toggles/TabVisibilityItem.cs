/*
 * Compares the newly selected tab with its own and shows or hides its object to match, through a
 * TweenMe panel when the object has one and by the active flag otherwise.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>A part of a screen that shows only on one tab.</summary>
public sealed class TabVisibilityItem : Component
{
    public TabManager.TabType me;

    public bool IsItMe(TabManager.TabType selectedType) => selectedType == me;

    public void TabValueChanged(TabManager.TabType selectedType)
    {
        if (Get<TweenMe>() is not { } panel)
        {
            Owner.Active = IsItMe(selectedType);
        }
        else if (IsItMe(selectedType))
        {
            panel.Show();
        }
        else
        {
            panel.Close(() => this.SetActive(false));
        }
    }
}
