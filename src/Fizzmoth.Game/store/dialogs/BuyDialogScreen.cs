/*
 * Lays out the single-product dialog and hands its changeable parts to a QuibBuyDialogUI. The
 * texts, the icon and the price start empty, to be filled through the view when a product is
 * shown. PriceButton is shared with PackDialogScreen.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Builds the dialog that offers one product.</summary>
public static class BuyDialogScreen
{
    public static QuibBuyDialogUI Build(bool withHost)
    {
        // Created before the popup, which needs its Dismiss method and fills its button field.
        var view = new QuibBuyDialogUI();
        var popup = new Popup("BuyDialog", "")
        {
            Layer = Layers.Dialog,
            Host = withHost ? "Idle" : null,
            Ribbon = Ribbon.Gold,
            Rays = true,
            OnClose = view.Dismiss,
            Footer = PriceButton(out view.buyButton),
        };
        (view.tweener, view.titleText, view.hostSkeleton) = (popup.Tweener, popup.Title, withHost ? popup.HostFigure : null);
        // Without the host figure the description gets twice the height, 220 instead of 110.
        popup.Build(
            Kit.Plate("Showcase", "kit/panel_dark", Kit.RowWidth - 20, 460).Holding(
                Showcase.Shining(Icons.Gem, 360).At(0, 8).Out(out view.icon, "Goods"),
                Bonus(out view.bonusCoinTxt).At(270, 130).As(out view.ribbon)),
            Kit.Text("", TextStyle.Heading, Kit.RowWidth - 40, withHost ? 110 : 220).Out(out view.descriptionText)).With(view);
        return view;
    }

    /// <summary>The button that carries a store price as its label.</summary>
    public static SceneObject PriceButton(out QuibDialogButton button)
    {
        // The button object is attached to the same scene object whose label it holds, so the
        // label can be set to the price later.
        button = new QuibDialogButton();
        return Kit.Button("Buy", "").Out(out button.myText).With(button);
    }

    /// <summary>
    /// The plus sign is a text of its own, so the amount is set as a bare number. The caller keeps
    /// the whole badge as ribbon, which lets it be hidden when there is no bonus.
    /// </summary>
    static SceneObject Bonus(out QuibText amount) => Kit.Icon(Art.Get("kit/burst"), 260).Named("Bonus").Rotated(-12).Holding(
        Kit.Row(Kit.SnugText("+", TextStyle.Light, 40), Kit.SnugText("", TextStyle.Light with { Size = 68 }, 130).Out(out amount))
            .Spaced(0).At(0, 26),
        Kit.Text(ID_BONUS, TextStyle.LightSmall, 160).At(0, -38));
}
