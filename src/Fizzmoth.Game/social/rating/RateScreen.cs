/*
 * Lays out the rating popup and ties it to a RateDialogUI, which is made first because the buttons
 * call it and the layout fills its text fields. The result is returned inactive, so the offer is
 * drawn only when the caller activates it.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Builds the dialog that asks for a rating.</summary>
public static class RateScreen
{
    public static SceneObject Build()
    {
        var dialog = new RateDialogUI();
        // Closing the popup counts as choosing later, so it also restarts the reminder interval.
        var popup = new Popup(nameof(RateDialogUI), ID_RATE_US_TITLE)
        {
            Host = "earn star2",
            Rays = true,
            OnClose = dialog.LaterClicked,
            Footer = Kit.Row(
                Kit.Button("RateLater", ID_LATER, Tone.Blue, 330).OnClick(dialog.LaterClicked),
                Kit.Button("RateNow", ID_RATE_US, Tone.Green, 420).OnClick(dialog.RateNow)),
        };
        dialog.tweenObj = popup.Tweener;
        dialog.tweenObj.showOnEnable = true;

        return popup.Build(
            Kit.Box("Stars", 760, 210, [Kit.Glow(520), .. Enumerable.Range(-2, 5).Select(Star)]),
            Kit.Paragraph("").Out(out dialog.descriptionTxt),
            Kit.Inset(Kit.Row(Kit.Icon(Icons.Gem, 150), Kit.SnugText("", TextStyle.Number, 260).Out(out dialog.rewardedCoinsText))))
            .With(dialog).Inactive();
    }

    /// <summary>
    /// Places run from -2 to 2. Place 2 gives size 130, x = 2 * 144 = 288, y = 20 - 48 = -28 and a
    /// turn of -22; the middle star is largest and highest.
    /// </summary>
    static SceneObject Star(int place)
    {
        var star = Kit.Icon(Icons.Star, 170 - (20 * Math.Abs(place))).At(place * (152 - (4 * Math.Abs(place))), 20 - (12 * place * place));
        star.Transform.LocalRotation = -11 * place;
        return star;
    }
}
