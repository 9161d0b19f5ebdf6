namespace Fizzmoth.Game.Levels;

/// <summary>What stands over the map: the wallet along the top, a column of buttons down each side, and the map's own row at the bottom.</summary>
sealed class MapHud
{
    const float Margin = 24;
    const float ColumnsTop = 180;

    public MapHud(ShowAdPopup director)
    {
        Root = Kit.Screen("MapHud", Layers.Hud,
            Kit.Row(WalletWidgets.Lives(), WalletWidgets.Gems()).Named("Wallet").Spaced(36).With(Wallet).Pinned(Anchor.TopLeft, Margin, -40),
            Kit.Column([.. LeftButtons(director)]).Named("LeftButtons").Spaced(20).Pinned(Anchor.TopLeft, Margin, -ColumnsTop),
            Kit.Column([.. RightButtons(director)]).Named("RightButtons").Spaced(20).Pinned(Anchor.TopRight, -Margin, -ColumnsTop),
            Kit.RoundButton("Settings", Icons.Gear).With(new PopupTypeButton { myType = PopupCanvas.PopupType.SETTING })
                .Pinned(Anchor.TopRight, -Margin, -Margin),
            HomeButton().Pinned(Anchor.BottomLeft, Margin, Margin),
            StarCount().Pinned(Anchor.Bottom, 0, 40),
            WhatsNext().Pinned(Anchor.BottomRight, -Margin, Margin),
            IndicatorRest,
            Indicator);
    }

    public SceneObject Root { get; }

    public TopBar Wallet { get; } = new();

    /// <summary>The button that leads back to the player's icon, and where it waits.</summary>
    public SceneObject Indicator { get; } = new SceneObject("Indicator").Sized(190, 230)
        .With(new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1 })
        .Holding(Pin("BackToPlayer", Art.Get("portraits/moth"), out _).With(new QuibButtonInteractable()));

    public SceneObject IndicatorRest { get; } = new SceneObject("IndicatorRest").Anchored(Anchor.BottomLeft).At(100, 290);

    /// <summary>A map pin with a picture in it, as a button.</summary>
    public static SceneObject Pin(string name, Sprite picture, out Image icon) =>
        MapArt.Picture("pointer").Named(name).Pressable().Holding(Kit.Icon(picture, 124).At(0, 24).Out(out icon));

    /// <summary>From the top; buttons about 160 wide, and inactive ones take no room.</summary>
    static IEnumerable<SceneObject> LeftButtons(ShowAdPopup director) =>
    [
        LocalGiftUI.Build(out director.localGiftUI).Holding(LocalGiftItem.Build(64).At(60, 58)),
        SpinWheelButton.Build().Out(out director.spinWheelButton),
        QuestButton.Build(),
        ThemeButton.Build(),
    ];

    static IEnumerable<SceneObject> RightButtons(ShowAdPopup director) =>
    [
        // First, because its popup lifts it into view, and only there is it clear of the popup.
        .. LoomvaleMapButtons.Build(),
        StoreButtons.Sale(),
        StoreButtons.ProductOffer(),
        StoreButtons.VideoGift(),
        StoreButtons.MapPromotion(),
        AddFbFriendButton.Build(),
    ];

    static SceneObject HomeButton() => Kit.RoundButton("Home", Icons.Home).With(new MenuLevelButton()).With(new BackKeyClick());

    static SceneObject StarCount()
    {
        var button = new TotalStarButton { starTxt = new TotalStarsCounter { UpdateTextOnChange = true } };
        var count = new Label { FontSize = 50, Color = Color.White, OutlineColor = Palette.Ink, Wrap = false };
        return Kit.Box("TotalStars", 380, 100).Pressable().With(button).Holding(
            Kit.Plate("Panel", "kit/pill", 380, 88).With(new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1 }, out button.tweenMe).Holding(
                Kit.PictureButton("Star", Icons.Star, 112).At(-160, 4).With(new StarThemeButton()),
                new SceneObject("Count").Sized(270, 70).At(36, 0).With(count).With(button.starTxt)));
    }

    static SceneObject WhatsNext()
    {
        var button = new WhatsNextButton { isFloatingButton = false };
        return Kit.Picture("WhatsNext", Art.Get("kit/round_paper"), 170, 170).Pressable().With(button).Holding(
            Kit.Icon(Icons.Star, 124).At(0, 12).Out(out button.icon),
            Kit.Text(ID_NEXT, TextStyle.LightSmall, 180, 52).At(0, -66));
    }
}
