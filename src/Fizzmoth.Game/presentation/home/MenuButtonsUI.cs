/*
 * Starts the menu hidden, and on closing passes Hide to the tween as its callback, so the slide
 * out can be seen.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Opens and closes the home screen's slide-in menu.</summary>
public sealed class MenuButtonsUI : QuibSingletonSafe<MenuButtonsUI>
{
    public required TweenMe menu;

    public void Hide() => menu.SetActive(false);

    public void Show()
    {
        // Ignores taps while the menu is already out.
        if (!menu.Owner.Active)
        {
            menu.Show();
        }
    }

    public void Close() => menu.Close(Hide);

    protected override void OnCreate()
    {
        base.OnCreate();
        Hide();
    }
}
