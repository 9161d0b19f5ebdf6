/*
 * Assembles the popup that sells a life and wires its widgets into one BuyLifeUI component. That
 * component is made first, because the buy button and the popup's closing call its methods. Each
 * widget is then put in one of its fields as the tree is built, and With(shop) attaches it last.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the lives shop.</summary>
public static class LivesShopScreen
{
    public static SceneObject Build()
    {
        var shop = new BuyLifeUI();
        shop.heartPurchase = Kit.PriceButton("BuyLives", Icons.Gem, ID_BUY, Tone.Green, 560, 160).Out(out shop.costText).OnClick(shop.BuyLife);
        var popup = new Popup("LivesShop", "")
        {
            Host = "heart broken1",
            Layer = Layers.SharedPopup,
            Spacing = 18,
            OnClose = shop.Close,
            Footer = shop.heartPurchase,
        };
        (shop.tweener, shop.titleText, shop.host) = (popup.Tweener, popup.Title, popup.HostFigure);
        // The gem panel hangs on the popup's overlay, not among the rows that Build stacks below.
        popup.Overlay.Holding(WalletWidgets.GemPanel(out shop.coinUi));
        return popup.Build(
            Heart(out shop.lifeCount),
            Kit.Text("", TextStyle.Heading with { Size = 50 }, 720, 124).Out(out shop.description),
            Kit.Inset(
                Kit.Text(ID_TIME_TO_FULL, TextStyle.Note),
                Kit.Amount(Icons.Clock, "", TextStyle.Number with { Size = 68 }).Out(out shop.timerTxt)).As(out shop.heartTimer),
            new LifeNotificationToggleButton().BuildRow("LifeReminder").As(out shop.heartNotification),
            SocialRewardsScreen.Entry(RewardType.LIFE),
            Kit.Inset(Kit.Text(ID_LIFE_FULL_NOTIFICATION, TextStyle.Body, 660, 130)).As(out shop.FullLifeText)).With(shop);
    }

    static SceneObject Heart(out QuibText count)
    {
        var heart = Kit.Icon(Icons.Heart, 290).Holding(Kit.Text("", TextStyle.Title with { Size = 84 }, 190, 110).At(0, 16).Out(out count));
        // Two swells, to 1.06 and then 1.04, are followed by keys that stay at 1, so the heart
        // rests before the loop starts again.
        var beat = new AnimatorState("Beat", 1.4f).Loop().Scale(heart, 1, 1.06f, 1, 1.04f, 1, 1, 1);
        return Kit.Box("Heart", 290, 270, Kit.Rays(400), heart).With(new Animator(beat) { RealTime = true });
    }
}
