/*
 * Assembles the promoted-app popup and hands its title, texts, picture, footer and tweener to one
 * CrossPromoUI, which fills them at each Show; the install button and the poster both lead to the
 * same Click.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Builds the popup of a promoted app.</summary>
public static class CrossPromoScreen
{
    public static SceneObject Build()
    {
        var promo = new CrossPromoUI();
        var popup = new Popup("CrossPromo", "")
        {
            Layer = Layers.OverPopup,
            Host = "cross promo",
            Ribbon = Ribbon.Blue,
            Spacing = 14,
            OnClose = promo.Close,
            Footer = Kit.Button("Install", ID_INSTALL).OnClick(promo.Click),
        };
        (promo.myTweener, promo.titleTxt) = (popup.Tweener, popup.Title);
        // The footer plate starts inactive, because CrossPromoUI shows it only once the popup's
        // own opening tween has called back.
        popup.Panel.Holding(Kit.Plate("Footer", "kit/pill", 800, 92).Anchored(Anchor.Bottom).At(0, -110).Inactive()
            .With(new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack }, out promo.footer)
            .Holding(Kit.Text("", TextStyle.Light with { Size = 46 }, 720).Out(out promo.myPromoTxt)));
        return popup.Build(
            Kit.Plate("Poster", "kit/panel_dark", Kit.RowWidth, 590).OnClick(promo.Click)
                .Holding(Kit.Picture("Picture", Art.Get("brand/logo"), 712, 534).At(0, 6).Out(out promo.img)),
            Kit.Paragraph("", 150).Out(out promo.descriptionTxt)).With(promo);
    }
}
