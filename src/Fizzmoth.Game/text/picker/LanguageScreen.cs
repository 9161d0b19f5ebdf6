/*
 * Assembles the language picker's object tree without showing it. Build wires a popup to its
 * content component, and BuildButton goes along as a template, so no button exists until the
 * content calls it once per language.
 */
namespace Fizzmoth.Game.Text;

/// <summary>Builds the language picker: two columns of name cards, the current language's in green.</summary>
public static class LanguageScreen
{
    const float ButtonWidth = 366;
    const float ButtonHeight = 112;

    public static SceneObject Build(string name)
    {
        var content = new LanguageUIContent { buttonTemplate = BuildButton, parent = Kit.Grid(2).Spaced(8) };
        // Closing the popup by its own means runs the content's Close too.
        var popup = new Popup(name, ID_LANGUAGE) { Layer = Layers.OverPopup, OnClose = content.Close };
        return popup.Build(content.parent).With(content).Inactive();
    }

    static SceneObject BuildButton()
    {
        var normal = OwnName(TextStyle.Body);
        // Both labels share one card; LanguageButton gets them with the matching sprites.
        var selected = OwnName(TextStyle.Light with { Size = 48, Outline = Palette.OutlineOn(Tone.Green) });
        return Kit.Plate("Language", "kit/card", ButtonWidth, ButtonHeight).Out(out Image face).Holding(normal, selected).Pressable()
            .With(new LanguageButton
            {
                displayText = normal.Require<QuibText>(),
                selectedText = selected.Require<QuibText>(),
                btnImage = face,
                btnNormalSprite = Art.Get("kit/card"),
                btnSelectedSprite = Art.Get("kit/button_green"),
            });
    }

    /// <summary>
    /// Starts empty, 366 - 60 = 306 wide.
    /// </summary>
    static SceneObject OwnName(TextStyle style) => Kit.Text("", style, ButtonWidth - 60, 70).At(0, 7);
}
