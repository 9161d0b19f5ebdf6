/*
 * Assembles the scene objects and gives PhotoUI its references to the parts that it drives, which
 * must all be set before its Show is called.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Builds the photo popup, the banner that is stamped on a snapshot, and the button that takes one.</summary>
public static class PhotoScreen
{
    public static SceneObject Build()
    {
        var ui = new PhotoUI();
        var popup = new Popup("PhotoPopup", ID_SHARE)
        {
            Layer = Layers.OverPopup,
            OnClose = ui.Close,
            Footer = Kit.IconButton("SharePhoto", Icons.Share, ID_SHARE, Tone.Green, 500, 160).OnTap(ui.SharePhoto),
        };
        ui.myTweener = popup.Tweener;
        ui.blackBground = Kit.Plate("Backdrop", "kit/panel_dark", Kit.RowWidth, 1080).Inactive();
        // PhotoUI animates the photo's parent, so the photo must stay a direct child of this
        // plate.
        var print = Kit.Plate("Print", "kit/card", 590, 1010).Rotated(-3)
            .Holding(Kit.Picture("Photo", null, 531, 944).At(0, 5).Out(out ui.myImageToShow));
        var banner = new ScreenshotBanner { plain = Art.Get("brand/icon"), badges = [Art.Get("brand/logo")] };
        ui.screenshotItems = Kit.Screen("ScreenshotItems", Layers.Toast,
            Kit.Icon(null, 330).Pinned(Anchor.BottomRight, -24, 12).With(banner)).Inactive();
        // The banner stands beside the popup, not inside it, so it can be shown for the snapshot
        // while the popup is still inactive.
        return new SceneObject(nameof(PhotoUI)).With(ui)
            .Holding(popup.Build(Kit.Box("Stage", Kit.RowWidth, 1080, ui.blackBground, print)).Inactive(), ui.screenshotItems);
    }

    public static SceneObject ShareButton() => Kit.RoundButton("ShareScreenshot", Icons.Share, Tone.Blue, 116).With(new ShareScreenshotButton());
}
