/*
 * Assembles the popup and wires it to a ColorBlindUIContent, which does the sliding and stores the
 * choice. The carousel is made first because the close handlers and arrows capture it; its tweener
 * and texts are filled in as the popup takes shape.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Builds the colour-blind popup: a card for each mode, between two arrows.</summary>
public static class ColorBlindScreen
{
    const float CardWidth = 540;
    const float CardHeight = 480;

    static readonly string[] Bubbles = ["yellow", "pink", "green", "blue", "red", "purple"];

    public static SceneObject Build()
    {
        // The position in this array is the mode number, and the carousel's toggles keep the same
        // order.
        var cards = Enumerable.Range(0, ColorBlindModes.Count).Select(Card).ToArray();
        // Cards wait 570 to either side of showPos, which stays zero. That is more than the 550
        // width of the masked box, so a waiting card is out of sight.
        var carousel = new ColorBlindUIContent
        {
            hidePosLeft = new Vector2(-CardWidth - 30, 0),
            hidePosRight = new Vector2(CardWidth + 30, 0),
            moveDuration = 0.25f,
            toggles = [.. cards.Select(card => card.Require<CustomToggle>())],
        };
        var popup = new Popup("ColorBlind", ID_COLOR_BLIND_MODE)
        {
            Layer = Layers.OverPopup,
            Ribbon = Ribbon.Blue,
            OnClose = carousel.Close,
            Footer = Kit.Button("OK", ID_OK).OnClick(carousel.Close),
        };
        carousel.tweenMe = popup.Tweener;
        // The carousel is attached to the built root, where ColorBlindUI looks for it.
        return popup.Build(
            Kit.Row(
                Arrow("Previous", "kit/arrow_left", carousel, -1),
                Kit.Box("Cards", CardWidth + 10, CardHeight + 10, cards).With(new Mask()),
                Arrow("Next", "kit/arrow_right", carousel, 1)).Spaced(4),
            Kit.Box(
                "Status", Kit.RowWidth, 110,
                Kit.Text("", TextStyle.Heading).At(0, 22).Out(out carousel.infoText),
                Kit.Text(ID_LOADING, TextStyle.Note).At(0, -38).Out(out carousel.loadingText))).With(carousel).Inactive();
    }

    static SceneObject Card(int mode) => Kit.Plate($"Mode {mode}", "kit/card", CardWidth, CardHeight).With(new CustomToggle()).Holding(
        Kit.Text(ColorBlindModes.NameOf(mode), TextStyle.Heading, CardWidth - 50).At(0, 176),
        Kit.Plate("Sample", "kit/panel_dark", CardWidth - 50, 340).At(0, -44),
        Kit.Grid(3, Bubbles.Select(colour => Kit.Icon(Art.Get($"bubbles/{colour}"), 134))).Spaced(10).At(0, -34));

    /// <summary>
    /// Both handlers run on a tap, so the click sounds even when ChangeEffect ignores the step
    /// during a slide.
    /// </summary>
    static SceneObject Arrow(string name, string art, ColorBlindUIContent carousel, int direction) =>
        Kit.Picture(name, Art.Get(art), 104, 220).OnTap(ColorBlindUIContent.ButtonPressSound).OnTap(() => carousel.ChangeEffect(direction));
}
