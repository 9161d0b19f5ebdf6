/*
 * Puts a button on the map that opens the collection. A click goes through the base class first
 * and then to ShowThemeUI, which reports it and shows ThemeUI; that method is static so that
 * StarThemeButton can use it too.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The map's way to the collection.</summary>
public class ThemeButton : CancelAutoPlayButton
{
    public static SceneObject Build()
    {
        var button = SideButton.Build("Collection", SpriteLoader.Instance.characterIcon.ply_Character_1);
        button.Find("Icon")!.With(new CharacterThemeIcon());
        return button.With(new ThemeButton());
    }

    public static void ShowThemeUI()
    {
        SideButton.ReportClick(QuibFireConfig.ENABLE_LOOMVALE ? "MapThemeStar" : "MapTheme", "Theme");
        ThemeUI.Instance.Show();
    }

    public override void OnClick()
    {
        base.OnClick();
        ShowThemeUI();
    }
}
