/*
 * Assembles two popups in code and wires them to the components that run them. In both, the
 * component is created first because the popup needs its Close method, and it receives the popup's
 * tweener afterwards. The component then goes on an outer object and the inactive popup below it,
 * so destroying the owner removes both.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the help list and the how-to-play popup that opens from it.</summary>
public static class HelpScreens
{
    public static SceneObject List()
    {
        // Row and Header are passed as methods, so the manager can build as many of each as it
        // needs.
        var content = new HelpScreenUIContent { manager = new ScrollableItemsManager { itemTemplate = Row, headerItemTemplate = Header } };
        var popup = new Popup("HelpList", ID_HELP)
        {
            Layer = Layers.OverPopup,
            OnClose = content.Close,
            Footer = Kit.Button("HowToPlay", ID_HOW_TO_PLAY, Tone.Blue, 560).With(new HowToPlayHelpButton()),
        };
        content.myTweener = popup.Tweener;
        var root = popup.Build(Kit.ScrollList("Entries", 780, 1180, out _).With(content.manager));
        return new SceneObject(HelpScreenUI.resourceName).With(content).Holding(root.Inactive());
    }

    public static SceneObject HowToPlay()
    {
        var help = new HowToPlayHelp();
        var demo = new ShotDemo(DemoScripts.RescueBird);
        var popup = new Popup("HowToPlayPopup", ID_HOW_TO_PLAY) { Layer = new SortOrder("UI", 31), OnClose = help.Close, Spacing = 14 };
        help.myTweener = popup.Tweener;
        // The demo's root doubles as birdHelp, which HowToPlayHelp activates each time it is
        // shown.
        help.birdHelp = demo.Root.With(new Animator(demo.Shot()) { RealTime = true });
        var root = popup.Build(
            help.birdHelp,
            Rule("kit/hand", ID_HOW_TO_PLAY_HELP_1),
            Rule("boosts/plus-balls", ID_HOW_TO_PLAY_HELP_2),
            Rule("boosts/arrow", ID_HOW_TO_PLAY_HELP_3),
            Rule("portraits/bird-green", ID_HOW_TO_PLAY_HELP_4).Out(out help.howToPlay));
        return new SceneObject(nameof(HowToPlayHelp)).With(help).Holding(root.Inactive());
    }

    static SceneObject Rule(string picture, Caption text) => Card(Art.Get(picture), text, 150);

    /// <summary>
    /// The icon leaves 44 of the height free but never exceeds 140: a rule of 150 gets 106, and a
    /// row of 204 gets 140. The text gets the height less 36.
    /// </summary>
    static SceneObject Card(Sprite? picture, Caption text, float height) => Kit.ListRow(
        "Entry", height,
        Kit.Icon(picture, MathF.Min(140, height - 44)).Named("Icon").At(-285, 4),
        Kit.Text(text, TextStyle.Body.Left with { Size = 40 }, 550, height - 36).At(82, 4));

    static SceneObject Row()
    {
        var row = new ScrollableItemUI();
        const float height = 204;
        var card = Card(null, "", height).Out(out row.txt).Out(out Image icon, "Icon");
        row.img = icon;
        // The padding must equal the 36 that Card takes off for its text. A text that needs 200
        // then grows the card from 204 to 236, and one that needs 168 or less leaves it at 204.
        return card.With(row).With(new CardFitsText { text = row.txt.Require<Label>(), least = height, padding = 36 });
    }

    static SceneObject Header()
    {
        var row = new ScrollableItemUI();
        return Kit.Box("Header", 760, 110, Kit.Plate("Band", "kit/button_purple", 520, 104), Kit.Text("", TextStyle.Light, 460, 72).At(0, 6).Out(out row.txt)).With(row);
    }
}
