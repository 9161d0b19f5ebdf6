/*
 * Puts together the panel that precedes a rewarded video and fills the fields of one
 * RewardedVideoPreRoll. The popup holds two offers, one of coins and one of a boost, which the
 * panel receives as separate contents. Below them a toggle reports to the panel whether it should
 * be skipped in future, and the footer button starts the panel's own click handler.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Builds the panel that comes before a rewarded video.</summary>
public static class PreRollScreen
{
    public static SceneObject Build()
    {
        // Made before the popup, because the footer's handler is bound to it, and attached to the
        // finished popup last.
        var panel = new RewardedVideoPreRoll();
        // RewardedVideoGiftButton spawns its template by this same constant, so the name has to
        // stay shared.
        var popup = new Popup(RewardedVideoPreRoll.RewardedVideoPreRollContent, "")
        {
            Layer = Layers.OverPopup,
            Host = "free treasure",
            Ribbon = Ribbon.Blue,
            Spacing = 14,
            Footer = Kit.IconButton("WatchVideo", Icons.Video, ID_SOCIAL_REWARD_VIDEO, Tone.Green, 620).OnClick(panel.VideoAdButtonClick),
        };
        panel.headerTxt = popup.Title;
        panel.giftBox = [Showcase.Shining(Art.Get("portraits/gift-pink"), 250), Showcase.Shining(Art.Get("portraits/gift-blue"), 250)];
        return popup.Build(
            Offer(Kit.Paragraph(ID_REWARD_VIDEO_DESCRIPTION_NEW, 150), Showcase.Shining(SpriteLoader.Instance.inAppItems.goldMedium, 250))
                .As(out panel.coinContent),
            Offer(Kit.Paragraph("", 150).Out(out panel.boostDescriptionText), panel.giftBox).As(out panel.boostContent),
            DontShowAgain(panel)).With(panel);
    }

    /// <summary>
    /// Reads from left to right as video, arrow and prize, at x -220, -40 and 180. Several prizes
    /// get the same spot, as the two gift boxes do, and lie over each other.
    /// </summary>
    static SceneObject Offer(SceneObject description, params IEnumerable<SceneObject> prizes) => Kit.Column(
        Kit.Plate("Showcase", "kit/panel_dark", Kit.RowWidth - 20, 330)
            .Holding(Kit.Icon(Icons.Video, 190).At(-220, 8).Rotated(8), Kit.Icon(Art.Get("kit/arrow_right"), 90).At(-40, 4))
            .Holding(prizes.Select(prize => prize.At(180, 8))),
        description).Spaced(14);

    static SceneObject DontShowAgain(RewardedVideoPreRoll panel)
    {
        var tick = Kit.Icon(Icons.Tick, 70).At(4, 6).Inactive();
        var toggle = new Toggle { Reach = 10 };
        // Runs on ticking and unticking alike, so the panel also hears false when the player
        // changes their mind.
        toggle.Changed += isOn =>
        {
            Kit.PlayClick();
            tick.Active = isOn;
            panel.DontShowPreRoll(isOn);
        };

        // The text table has no words for this, so other languages make do with the struck eye.
        return Kit.Row(
            Kit.Icon(Art.Get("kit/checkbox"), 64).Holding(tick),
            Kit.Icon(Art.Get("kit/round_purple"), 72).Holding(Kit.Icon(Icons.Eye, 46).At(0, 4), Kit.Icon(Art.Get("icons/slash"), 54).At(0, 4)),
            Kit.SnugText("Don't show this again", TextStyle.Note, 520).With(new EnglishOnly())).Named("DontShowAgain").With(toggle);
    }
}
