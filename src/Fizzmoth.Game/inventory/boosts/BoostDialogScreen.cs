/*
 * Builds the object tree of the boost dialog and hands its parts to a BoostDialogUI, which fills
 * them anew for each boost it shows. Title, description, icons and prices are therefore left empty
 * here. Build calls Showcase for the swaying picture and Pack for each row on sale.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the boost dialog, which lasts for the whole run.</summary>
public static class BoostDialogScreen
{
    /// <summary>Over the dialog before a level and a level's lifted display, and under the gem shop.</summary>
    static readonly SortOrder Layer = new("UI", 12);

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(BoostDialogUI)).WithSound(out var voice);
        var dialog = new BoostDialogUI { Applier = new BoostApplier(voice) };
        var popup = new Popup("BoostDialog", "") { Layer = Layer, Ribbon = Ribbon.Blue, Spacing = 16, OnClose = dialog.ClosePressed };
        (dialog.content, dialog.titleText, dialog.quibEscapeButton) = (popup.Tweener, popup.Title, popup.CloseButton);
        popup.Overlay.Holding(WalletWidgets.GemPanel(out dialog.coins));
        var panel = popup.Build(Showcase(out dialog.icon), Kit.Paragraph("", 140).Out(out dialog.descriptionText), Pack(2), Pack(5), Pack(10));
        // The rows are gathered from the finished panel, so another Pack in the line above is
        // priced and shown by the dialog without further wiring.
        dialog.buyBoostItems = [.. panel.GetAllInChildren<BuyBoostItemUI>(true)];
        // Only the panel starts inactive. The component sits on the root, outside the panel that
        // it shows and hides.
        return root.Holding(panel.Inactive()).With(dialog);
    }

    static SceneObject Showcase(out Image icon)
    {
        var picture = Kit.Icon(null, 250).Out(out icon);
        var hover = new AnimatorState("Hover", 2.4f).Loop().MoveY(picture, -6, 8, -6).Rotate(picture, -3, 3, -3);
        return Kit.Box("Showcase", 290, 290, Kit.Rays(420), Kit.Glow(380), picture).With(new Animator(hover) { RealTime = true });
    }

    /// <summary>
    /// The count decides the discount in BoostCatalogue.PackPrice and whether the row can be the
    /// free one.
    /// </summary>
    static SceneObject Pack(int count)
    {
        var pack = new BuyBoostItemUI { count = count };
        return Kit.ListRow(
            $"Pack{count}",
            164,
            Kit.Icon(null, 124).At(-280, 6).Out(out pack.icon),
            Kit.Text("", TextStyle.Number.Left with { Size = 68 }, 190).At(-105, 6).Out(out pack.counterText),
            Kit.PriceButton($"Buy{count}", Icons.Gem, width: 320, height: 124).At(195, 2).With(pack)
                .Out(out pack.costText).Out(out pack.currency, "Icon"));
    }
}
