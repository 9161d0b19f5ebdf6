/*
 * Each method creates the button's logic object first, then builds the scene objects around it,
 * and Out writes the finished pictures and texts back into its fields. With attaches the logic
 * last, when those fields are filled. Sale and MapPromotion also give their button a backup object
 * and return a box that holds both in one place, while the others return the button itself.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Builds the buttons by which the store reaches into other screens.</summary>
public static class StoreButtons
{
    /// <summary>The sale button and its backup, a plain way into the shop, in one place.</summary>
    public static SceneObject Sale()
    {
        // Starts inactive, and is handed to the SaleAdButton below through backupButton, which is
        // what can bring it forward.
        var backup = SideButton.Build("Store", SpriteLoader.Instance.inAppItems.goldLarge).Inactive()
            .Holding(SideButton.Strip(new G2UText { rowId = nameof(ID_STORE) })).With(new CancelAutoPlayButton())
            .OnClick(() => PopupCanvas.Instance.ShowPopup(PopupCanvas.PopupType.DIAMOND_SHOP, "", QuibPivot.None));
        var button = new SaleAdButton { backupButton = backup };
        var sale = SideButton.Build("Sale", Art.Get("kit/burst"));
        // The sale text starts empty and is kept in button.sale, so that the button can write to
        // it later.
        sale.Find("Icon")!.Holding(Kit.Icon(Icons.Gem, 52).At(0, 30), Kit.Text("", TextStyle.LightSmall, 100).At(0, -16).Out(out button.sale));
        // The countdown needs the button it reports on, so it is given the reference here, and the
        // strip stays inactive until something turns it on.
        button.footer = SideButton.Strip(new SaleRemainingTimeText { button = button }).Inactive();
        // Spreads the present children and the footer into one group, so a single object,
        // button.content, covers all that the sale shows. The footer must exist before this line.
        button.content = Kit.Group("Content", [.. sale.Children, button.footer]);
        // The box takes its size from the sale button, so a layout reserves the same room
        // whichever of the two is visible.
        return Kit.Box("SalePlace", sale.Frame.Size.X, sale.Frame.Size.Y, sale.Holding(button.content).With(button), backup);
    }

    public static SceneObject ProductOffer()
    {
        var button = new IAPProductAdButton
        {
            remainingTime = new QuibText(),
            spawner = new TemplateSpawner { templateToSpawn = [() => Sparkles.Burst("OfferChanged", Palette.Yellow.Light, 0.6f)] },
        };
        button.footer = SideButton.Strip(button.remainingTime);
        // Out with the name "Icon" picks that child for button.img, so the welcome sprite is only
        // what it starts with.
        return SideButton.Build("ProductOffer", SpriteLoader.Instance.packSprites.welcome).Out(out button.img, "Icon")
            .Holding(button.footer).With(button.spawner).With(button);
    }

    public static SceneObject VideoGift()
    {
        var button = new RewardedVideoGiftButton();
        // The strip is built around button.coins, then the gem goes to the left at -42 and the
        // text moves right to 18, which keeps them from overlapping.
        var strip = SideButton.Strip(button.coins).Holding(Kit.Icon(Icons.Gem, 56).At(-42, 0));
        strip.Find("Text")!.At(18, 0);
        return SideButton.Build("VideoGift", Icons.Video).Holding(strip).With(button);
    }

    /// <summary>A promoted app's icon, behind a locked stand-in until there is one.</summary>
    public static SceneObject MapPromotion()
    {
        // Promotion hands out its button so that the backup can be attached to it here, after the
        // icon is built.
        var icon = Promotion(out var button, QuibPivot.TopRight);
        button.backupButton = SideButton.Build("MoreGames", Art.Get("portraits/flyer-1"));
        button.backupButton.Require<LockedLook>().Set(locked: true);
        return Kit.Box("PromotionPlace", icon.Frame.Size.X, icon.Frame.Size.Y, button.backupButton, icon);
    }

    /// <summary>The icon of a promoted app, which shows itself once it has one.</summary>
    public static SceneObject Promotion(out AppPromoAdButton button, QuibPivot pivot = QuibPivot.None, bool directAppStore = false)
    {
        button = new AppPromoAdButton { pivot = pivot, directAppStore = directAppStore };
        // The picture and the name start empty; button.img and button.gameName are the handles by
        // which the app's own are filled in.
        var face = Kit.Box(
            "Face", 164, 164,
            Kit.Icon(null, 150).At(0, 12).Out(out button.img),
            Kit.Plate("Strip", "kit/panel_dark", 176, 92).At(0, -76)
                .Holding(Kit.Text("", TextStyle.LightSmall with { Size = 28 }, 156, 68).At(0, 4).Out(out button.gameName)));
        // Built after the face, which it animates: it grows from nothing to full size by 0.4 while
        // it rocks from side to side and comes to rest at 0.
        var arrive = new AnimatorState("Arrive", 0.8f).Scale(face, (0, 0), (0.4f, 1, Ease.OutBack)).Rotate(face, 0, 0, 12, -10, 5, 0);
        button.anim = new Animator(arrive) { RealTime = true };
        return Kit.Box("PromotedApp", 164, 178, face).Pressable().With(button.anim).With(button);
    }
}
