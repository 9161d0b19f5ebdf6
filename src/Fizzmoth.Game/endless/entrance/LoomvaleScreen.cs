/*
 * Constructs the popup in code and wires it to one LoomvalePreRollUI. The controller is created
 * before the widgets, because they take its methods as click handlers and fill its fields through
 * out parameters as they are built. A field is therefore unset until the piece that fills it has
 * been made. The controller is attached at the end, and the finished popup stays inactive until
 * its Show is called.
 */
namespace Fizzmoth.Game.Endless;

/// <summary>Builds the popup before an endless run.</summary>
public static class LoomvaleScreen
{
    public const string Name = "LoomvalePreRoll[Off]";

    static Sprite Ticket => SpriteLoader.Instance.others.loomvaleTicketIcon;

    public static SceneObject Build()
    {
        var ui = new LoomvalePreRollUI();
        var popup = new Popup(Name, ID_LOOMVALE_TITLE)
        {
            Host = "Happy",
            Ribbon = Ribbon.Blue,
            Spacing = 20,
            OnClose = ui.ButtonEvent_Close,
            Footer = WaysIn(ui),
        };
        (ui.tweenMe, ui.closeButton, ui.overlayBG) = (popup.Tweener, popup.CloseButton, popup.Shade);
        ui.popupItemGroup = popup.Window.Add(new CanvasGroup());
        popup.Panel.Holding(
            BoostVideoOffers.Plate().Named("FreeLoomvaleBoost").OnClick(ui.RewardedBoost).Anchored(Anchor.Bottom).At(0, -130)
                .As(out ui.freeBoostButton));
        // KeyStart is a point without size, 700 below the overlay's origin, that serves as the
        // start of the keys' flight into the chest bars.
        popup.Overlay.Holding(WalletWidgets.GemPanel(out ui.coinUIObj, overScene: true), Kit.Box("KeyStart", 0, 0).At(0, -700).Out(out ui.keyStartPos));
        (ui.coinUIObj.showOnEnable, ui.coinUIObj.closeTime) = (true, 0.2f);

        return popup.Build(
            Kit.Row(BestScore.Row(out ui.highscoreTxt), SummaryScreen.Leaderboard(NLeaderboardButton.LeaderboardType.Score))
                .As(out ui.highscoreObj),
            Kit.Row(
                Chest(isSilver: true, popup.Overlay, out ui.silverKeyBar).OnClick(ui.ButtonEvent_SilverChest),
                Chest(isSilver: false, popup.Overlay, out ui.goldKeyBar).OnClick(ui.ButtonEvent_GoldChest)),
            Kit.Inset(
                Kit.Text(ID_CHOOSE_BOOSTER, TextStyle.Note with { Size = 44 }, 680, 56),
                Kit.Row(GiftKinds.EndlessBoosts.Select(kind => BoostSlots.Choice(GiftKinds.BoostOf(kind), 128))).Spaced(12)),
            Countdown(ui)).With(ui).Inactive();
    }

    /// <summary>
    /// Builds all the ways in at once and leaves the choice to the controller: with a ticket Play
    /// shows alone, without one the gem price shows, joined by the video if one can be offered.
    /// </summary>
    static SceneObject WaysIn(LoomvalePreRollUI ui)
    {
        // The transform taken here is that of the button's icon, so the flying ticket lands on the
        // ticket drawn in the button.
        ui.playBtnObj = Kit.IconButton("PlayLoomvale", Ticket, ID_PLAY, Tone.Green, 560, 160).OnClick(ui.ButtonEvent_Play)
            .Out(out ui.ticketDestination, "Icon");
        ui.paidBtnObj = Kit.PriceButton("BuyTicket", Icons.Gem, default, Tone.Green, 370, 160).Out(out ui.priceTxt)
            .OnClick(ui.ButtonEvent_PayCoin);
        ui.rewardedVideoButton = Kit.IconButton("VideoTicket", Icons.Video, ID_FREE, Tone.Blue, 400, 160).OnClick(ui.ButtonEvent_WatchAd);
        return Kit.Row(ui.playBtnObj, ui.paidBtnObj, ui.rewardedVideoButton);
    }

    /// <summary>
    /// The whole column becomes notifyMeObj, so the countdown and the reminder switch vanish
    /// together once a ticket is available. The timer's text starts empty and is filled by
    /// Initialize, then by QuibUpdate.
    /// </summary>
    static SceneObject Countdown(LoomvalePreRollUI ui) => Kit.Column(
        Kit.Row(
            Kit.Icon(Ticket, 100),
            Kit.SnugText(ID_NEXT_FREE_ENTRY, TextStyle.Note with { Size = 42 }, 380, 100),
            Kit.Text("", TextStyle.Heading.Left, 240).Named("TicketTimer").Out(out ui.timerTxt)).Spaced(14),
        new LoomvaleNotificationToggleButton().BuildRow("NotifyTicket")).Spaced(0).As(out ui.notifyMeObj);

    /// <summary>
    /// The bar has to exist before the plate's children, whose out parameters fill its remaining
    /// fields. Its keyObj is a function rather than an object, so a new key can be made for each
    /// flight. Those keys live in a group on the overlay, as they start outside the chest's own
    /// plate.
    /// </summary>
    static SceneObject Chest(bool isSilver, SceneObject overlay, out ChestBar keys)
    {
        keys = new ChestBar
        {
            isSilverKey = isSilver,
            chest = new Skeleton(ChestScreen.RigOf(isSilver).Name),
            keyObj = () => FlyingKey(isSilver),
            movingObjParent = Kit.Group("FlyingKeys").Spawn(overlay),
        };
        return Kit.Plate(isSilver ? "SilverChest" : "GoldChest", isSilver ? "kit/card_blue" : "kit/card_gold", 360, 340).With(keys).Holding(
            Kit.Rays(340).At(0, 40).As(out keys.shine),
            new SceneObject("Chest").At(0, 42).Scaled(0.72f).With(keys.chest),
            Kit.ProgressBar("Keys", 270, 62, isSilver ? Tone.Blue : Tone.Yellow).At(16, -102).Out(out keys.bar),
            Kit.Text("", TextStyle.LightSmall, 190, 56).At(26, -101).Out(out keys.text),
            KeyIcons.Target(isSilver, 108, out keys.keyDest).At(-116, -100));
    }

    static SceneObject FlyingKey(bool isSilver) => Kit.Box("Key", 130, 130, Kit.Glow(240), Kit.Icon(KeyIcons.SpriteOf(isSilver), 130))
        .With(new CanvasGroup())
        .WithSound(out _, BaseManager.Instance.sfxUI.starPlaced)
        .With(new MoveMeManipulated { showTime = 0.1f, closeTime = 0.1f, manipulate = new Vector2(-1.2f, -0.6f), toSpawn = KeyIcons.Landing });
}
