/*
 * Lays out the gem shop and wires its parts into one ShopUI, which shows and hides them later.
 * Build makes the popup, the sale burst, the gem counter and the restore button, then stacks the
 * shelf, the footer and a social reward entry. Each row on the shelf gets its own InAppItem and a
 * hanging badge. The helpers return scene objects and hand the components inside them back through
 * out parameters.
 */
using static Fizzmoth.Game.Store.BillingManager.Ids;

namespace Fizzmoth.Game.Store;

/// <summary>Builds the gem shop.</summary>
public static class ShopScreen
{
    const float RowHeight = 176;
    const float ShelfHeight = 1008;

    /// <summary>How far the rows, as a whole, stand above the line from which <see cref="SetItemPosition"/> measures.</summary>
    const float ShelfLift = 32;

    public static SceneObject Build()
    {
        var shop = new ShopUI();
        var popup = new Popup("GemShop", ID_STORE) { Layer = Layers.SharedPopup, Host = "store1", Spacing = 12, OnClose = shop.Close };
        (shop.myTweener, shop.host) = (popup.Tweener, popup.HostFigure);
        shop.saleObjs = [Kit.Burst(ID_SALE, 210, widest: 300, leftward: 0f).Anchored(Anchor.TopLeft).At(30, 60).With(PopIn()).Inactive()];
        popup.Panel.Holding(shop.saleObjs);
        popup.Overlay.Holding(
            WalletWidgets.GemPanel(out shop.gemCounter, plus: false, overScene: true),
            Kit.RoundButton("Restore", Icons.Restart).With(new RestoreButtonIos()).Pinned(Anchor.TopRight, -24, -24));
        var root = popup.Build(Shelf(), Footer(out shop.saleFooter), SocialRewardsScreen.Entry(RewardType.GOLD));
        // PopIn ends at a scale of one unless told otherwise, so the host's present scale is
        // passed to keep its size.
        shop.host.Owner.With(PopIn(shop.host.Transform.LocalScale));
        return root.With(shop);
    }

    /// <summary>
    /// GOLD_S has a fixed place, while the other four rows ask SetItemPosition, so a change in YOf
    /// leaves the first row where it is. The lift is applied to the box around them, which moves
    /// the suggestion burst along with the rows.
    /// </summary>
    static SceneObject Shelf() => Kit.Box("Shelf", Kit.RowWidth, ShelfHeight, Kit.Box(
        "Rows", Kit.RowWidth, 0,
        Row(GOLD_S, "kit/card").At(0, 448),
        Row(GOLD_M, "kit/card").At(0, SetItemPosition.YOf(GOLD_M)),
        Row(GOLD_L, "kit/card").At(0, SetItemPosition.YOf(GOLD_L)),
        Row(GOLD_XL, "kit/card_blue").At(0, SetItemPosition.YOf(GOLD_XL)),
        Row(GOLD_XXL, "kit/card_gold", 264).At(0, SetItemPosition.YOf(GOLD_XXL)),
        Kit.Group("Suggestion", Kit.Burst(ID_TRY_ME, 132, widest: 224, leftward: 0.8f).Anchored(Anchor.BottomLeft).At(-22, 34))
            .With(new SetItemPosition())).At(0, -ShelfLift));

    static SceneObject Row(string productId, string card, float height = RowHeight)
    {
        // The id is set directly and not through SetBillingId, which would call Refresh while the
        // price and icon are still null.
        var item = new InAppItem { productId = productId };
        // The usual row of 176 gets an icon of 154; the row of 264 would get 242 and is held to
        // 216.
        var iconSize = Math.Min(height - 22, 216);
        // The old count and its strike share one inactive box, because InAppItem switches them
        // together through the text's parent.
        return Kit.Plate(productId + "Row", card, Kit.RowWidth, height).Holding(
            Kit.Icon(null, iconSize).At(-255, 6).Out(out item.icon),
            Kit.Column(
                Kit.Box("PreSale", 200, 40, Kit.Text("", TextStyle.Note, 200).Out(out item.preSaleCount), Showcase.Strike(120)).Inactive(),
                Kit.Text("", TextStyle.Number with { Size = 70 }, 220, 84).Out(out item.count)).Spaced(0).At(-40, 6),
            Kit.Button(productId, "", Tone.Green, 270, 120).At(220, 2).Out(out item.price).With(item),
            Hanger(out item.hangerDiscount).At(372, (height / 2) - 34));
    }

    static SceneObject Hanger(out SaleItem badge)
    {
        // The badge starts inactive. SetSale activates it, and its pop-in is set to play on
        // enabling.
        badge = new SaleItem();
        return Kit.Burst("", 124).Rotated(-12).Out(out badge.text).With(PopIn()).With(badge).Inactive();
    }

    /// <summary>
    /// SaleFooter finds its text with GetInChildren, so a second text inside this plate could be
    /// picked up in its stead.
    /// </summary>
    static SceneObject Footer(out TweenMe banner) => Kit.Plate("Footer", "kit/inset_dark", Kit.RowWidth, 84).Holding(
        Kit.Plate("SaleBanner", "kit/bar_red", Kit.RowWidth + 20, 88).With(PopIn(), out banner).Inactive(),
        Kit.Text(" ", TextStyle.LightSmall, Kit.RowWidth - 60, 64).At(0, 2)).With(new SaleFooter());

    static TweenMe PopIn(Vector2? to = null) =>
        new() { showEffect = TweenMe.ShowEffect.ScaleCustom, endScale = to ?? Vector2.One, enableTweenType = Ease.OutBack, showOnEnable = true };
}
