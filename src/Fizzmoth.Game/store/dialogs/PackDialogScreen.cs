/*
 * Builds one dialog that serves all four pack themes, instead of one for each. Parts that differ
 * by theme are either laid on top of each other, each tagged with its PackType, or carry a
 * PackThemeItem with one value per theme. Build assembles the ribbon, the stage and three cards of
 * goods, and stores the changeable parts in a QuibPackDialogUI. The texts for amounts and prices
 * start empty and are filled through that view. A new theme has to be added in the ribbon and on
 * the stage alike.
 */
using static Fizzmoth.Game.Levels.SeasonalPackManager;

namespace Fizzmoth.Game.Store;

/// <summary>Builds the dialog that offers a pack, with the parts of all four themes.</summary>
public static class PackDialogScreen
{
    /// <summary>
    /// Shared by the three cards of goods, so that their rows are equally tall.
    /// </summary>
    const float CardHeight = 164;

    static readonly TextStyle Amount = TextStyle.Light with { Size = 60 };

    public static QuibPackDialogUI Build(bool withHost)
    {
        // Comes first because the popup takes its Dismiss method, and the helpers below write
        // their parts into it.
        var view = new QuibPackDialogUI();
        var popup = new Popup("PackDialog", "")
        {
            Layer = Layers.Dialog,
            Host = withHost ? "Idle" : null,
            Rays = true,
            Spacing = 12,
            OnClose = view.Dismiss,
            Footer = BuyDialogScreen.PriceButton(out view.buyButton),
        };
        (view.tweener, view.closeBtn, view.hostSkeleton) = (popup.Tweener, popup.CloseButton, withHost ? popup.HostFigure : null);
        // The ribbon is reached as the parent of the popup's title, so this depends on how Popup
        // nests the two.
        DressRibbon(popup.Title.Owner.Parent!);
        // These parts hang on the panel itself and are placed by anchor, outside the rows given to
        // popup.Build. The notepad starts inactive, as does the sale footer.
        popup.Panel.Holding(
            OldPrice(out view.oldPriceText).Anchored(Anchor.Bottom).At(-320, 80).As(out view.oldPrice),
            SaleFooter(out view.saleFooter).Anchored(Anchor.Bottom).At(0, -100),
            NotepadBuilder.Build(out view.cancelButtonTimer).Scaled(0.55f).Anchored(Anchor.TopRight).At(-38, 34).Inactive());
        // Real time keeps the countdown independent of game time, which BuyDialog can stop while
        // the dialog is open.
        view.cancelButtonTimer.isRealTime = true;
        // The order of the arguments is the order of the rows: picture and description first, then
        // the goods. The view is attached to the finished popup.
        popup.Build(Stage(), Lives(view), InfiniteLives(view), Boosters(view)).With(view);
        view.crossBtnImg = popup.CloseButton.Owner;
        return view;
    }

    static void DressRibbon(SceneObject ribbon)
    {
        // All four titles occupy the same place, so only the one of the current theme may show at
        // a time; uiTheme tells which theme a title belongs to.
        static SceneObject Title(PackType pack, Caption caption)
        {
            var title = Kit.Text(caption, TextStyle.Title, 660, 124).At(0, 24).Out(out Label label);
            return title.With(new PackThemeUIController
            {
                uiTheme = pack,
                textElement = label,
                outlines = (Palette.OutlineOn(Tone.Pink), Palette.OutlineOn(Tone.Yellow), Palette.OutlineOn(Tone.Blue)),
            });
        }

        // Three ribbons serve four themes: Christmas and Independence share the blue one.
        var (pink, gold, blue) = (Art.Get("kit/ribbon"), Art.Get("kit/ribbon_gold"), Art.Get("kit/ribbon_blue"));
        ribbon.With(new PackThemeItem { welcome = pink, premium = gold, christmas = blue, independence = blue })
            .Holding(
                Title(PackType.WELCOME, ID_WELCOME_PACK),
                Title(PackType.PREMIUM, ID_PREMIUM_PACK),
                Title(PackType.INDEPENDENCE, ID_INDEPENDENCE_PACK),
                Title(PackType.CHRISTMAS, ID_CHRISTMAS_PACK));
    }

    static SceneObject Stage()
    {
        // The descriptions overlap in the same way as the titles on the ribbon, and are told apart
        // by uiTheme.
        static SceneObject Blurb(PackType pack, Caption caption) =>
            Kit.Text(caption, TextStyle.Light with { Size = 44 }, 390, 230).At(150, 6).With(new PackThemeUIController { uiTheme = pack });

        var packs = SpriteLoader.Instance.packSprites;
        // Built without a sprite, because the picture depends on the theme and comes from the
        // PackThemeItem below.
        var picture = Showcase.Shining(null, 240).At(-210, 8);
        // "Goods" must match the name of a child that Showcase creates, and so must "Glow" below.
        // The exclamation mark only silences the compiler; it does not guard against a missing
        // child.
        picture.Find("Goods")!.With(new PackThemeItem
        {
            welcome = packs.welcome,
            premium = packs.premium,
            christmas = packs.christmas,
            independence = packs.independence,
        });
        // With isColor set, the item carries a colour for each theme instead of a sprite.
        picture.Find("Glow")!.With(new PackThemeItem
        {
            isColor = true,
            welcomeCol = Palette.Pink.Light,
            premiumCol = Palette.Yellow.Light,
            christmasCol = Palette.Green.Light,
            independenceCol = Palette.Blue.Light,
        });
        return Kit.Plate("Showcase", "kit/panel_dark", Kit.RowWidth, 300).Holding(
            picture,
            Blurb(PackType.WELCOME, ID_WELCOME_PACK_DESC),
            Blurb(PackType.PREMIUM, ID_PREMIUM_PACK_DESC),
            Blurb(PackType.INDEPENDENCE, ID_INDEPENDENCE_PACK_DESC),
            Blurb(PackType.CHRISTMAS, ID_CHRISTMAS_PACK_DESC));
    }

    /// <summary>
    /// Reads from left to right as old count, arrow, new count, with the increase in a green badge:
    /// 5, then 7 with "+2", for example. The plus sign is fixed, so incHeartCount takes the bare
    /// number.
    /// </summary>
    static SceneObject Lives(QuibPackDialogUI view) => Card(
        "Lives",
        Explanation("").Out(out view.heartIncTxt),
        Kit.Icon(Icons.Heart, 96).At(-304, 6).Holding(Kit.Text("", TextStyle.LightSmall, 64).At(0, 4).Out(out view.oldHeartCount)),
        Kit.Icon(Art.Get("kit/arrow_right"), 52).At(-226, 6),
        Kit.Icon(Icons.Heart, 130).At(-132, 4).Holding(
            Kit.Text("", Amount, 86).At(0, 4).Out(out view.newHeartCount),
            Kit.Plate("More", "kit/badge_green", 74, 56).At(52, 44).Holding(Kit.Row(
                Kit.SnugText("+", TextStyle.LightSmall with { Size = 30 }, 24),
                Kit.SnugText("", TextStyle.LightSmall with { Size = 32 }, 32).Out(out view.incHeartCount)).Spaced(0).At(0, 2))));

    /// <summary>
    /// Both the explanation and the hours are left empty here, as they depend on the pack.
    /// </summary>
    static SceneObject InfiniteLives(QuibPackDialogUI view) => Card(
        "InfiniteLives",
        Explanation("").Out(out view.infiniteLifeTxt),
        Kit.Icon(Art.Get("wallet/heart-infinite"), 130).At(-276, 4),
        Kit.Text("", Amount, 150).At(-130, 6).Out(out view.infiniteLifeHours));

    /// <summary>
    /// The explanation is the same for each theme, although its caption is named after the welcome
    /// pack. The count beside BoostType.Magic is kept as rainbowCount.
    /// </summary>
    static SceneObject Boosters(QuibPackDialogUI view) => Card(
        "Boosters",
        Explanation(ID_WELCOME_PACK_BOOSTERS),
        Boost(BoostType.Bomb, out view.bombCount).At(-290, 8),
        Boost(BoostType.Magic, out view.rainbowCount).At(-140, 8));

    static SceneObject Card(string name, params IEnumerable<SceneObject> parts) => Kit.ListRow(name, CardHeight, parts);

    /// <summary>
    /// Takes a fixed caption, or an empty one where the view fills in the text later.
    /// </summary>
    static SceneObject Explanation(Caption caption) => Kit.Text(caption, TextStyle.Body with { Size = 42 }, 380, 124).At(168, 6);

    /// <summary>
    /// The count is a child of the icon, so it moves along with it.
    /// </summary>
    static SceneObject Boost(BoostType boost, out QuibText count) => Kit.Icon(SpriteLoader.Instance.GetBoostIconSprite(boost), 124)
        .Holding(Kit.Text("", TextStyle.Light with { Size = 46 }, 104).At(34, -36).Out(out count));

    /// <summary>
    /// The strike line lies over the price at the same position, and both tilt with the plate that
    /// holds them.
    /// </summary>
    static SceneObject OldPrice(out QuibText price) => Kit.Plate("OldPrice", "kit/card_gold", 240, 108).Rotated(10).Holding(
        Kit.Text("", TextStyle.Body, 190).At(0, 6).Out(out price),
        Showcase.Strike(190).At(0, 6));

    static SceneObject SaleFooter(out PackSaleFooter footer)
    {
        // The tween is kept in the footer and also attached to the plate below. Both must be the
        // same object for the footer to control the plate's animation.
        footer = new PackSaleFooter { tweenMe = new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack } };
        return Kit.Plate("SaleFooter", "kit/bar_red", 700, 84).With(footer.tweenMe).With(footer).Inactive().Holding(
            Kit.Text("", TextStyle.Light with { Size = 44 }, 570).At(30, 2).Out(out footer.saleText),
            Kit.Icon(Icons.Clock, 104).At(-316, 2));
    }
}
