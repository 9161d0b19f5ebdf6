/*
 * Assembles the rewards popup with one row per action, and the shop entries that open it.
 * Components are created before the layout, which fills their fields as it is built and ties its
 * buttons to their methods.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Builds the popup of social rewards, and the buttons that lead to it.</summary>
public static class SocialRewardsScreen
{
    public static SceneObject Build()
    {
        var ui = new SocialRewardsUI();
        var popup = new Popup("SocialRewards", ID_SOCIAL_REWARD)
        {
            Host = "welcomepack",
            Layer = Layers.OverPopup,
            Spacing = 14,
            OnClose = ui.Close,
            Footer = CollectReward.Build().Out(out ui.rewarderCollectBtn),
        };
        ui.myTweener = popup.Tweener;
        // The SocialRewardsUI sits on the outer object and only the popup inside is inactive, so
        // the component can be reached while the popup is hidden.
        return new SceneObject(nameof(SocialRewardsUI)).With(ui).Holding(popup.Build(
            Row("RewardLogin", RewardAction.FB_LOGIN, Art.Get("social/login"), ID_FACEBOOK_CONNECT),
            Row("RewardInvite", RewardAction.FB_INVITE, Art.Get("social/invite"), ID_SOCIAL_REWARD_FB_INVITE),
            Row("RewardPost", RewardAction.FB_POST, Art.Get("social/post"), ID_SOCIAL_REWARD_FB_POST),
            Row("RewardVideo", RewardAction.WATCH_VIDEO, Icons.Video, ID_SOCIAL_REWARD_VIDEO)).Inactive());
    }

    /// <summary>Takes no room while there is nothing to be earned.</summary>
    public static SceneObject Entry(RewardType type)
    {
        var entry = new FreeSocialRewardsButton { reward = type, hideObj = true };
        // Only the gem button has a text for the amount; for lives rewardText stays null, which
        // the entry allows for.
        var button = type == RewardType.GOLD
            ? Kit.PriceButton("FreeGems", Icons.Gem, ID_FREE, Tone.Yellow, 520, 124).Out(out entry.rewardText)
            : Kit.IconButton("FreeLives", Icons.Heart, ID_SOCIAL_REWARD, Tone.Yellow, 560, 124);
        entry.content = button.OnClick(entry.ButtonClicked);
        // The entry sits on the column, not on the button it hides, so hiding the button does not
        // disable the entry and end its subscriptions.
        return Kit.Column(button).Named("FreeRewards").With(entry);
    }

    static SceneObject Row(string name, RewardAction action, Sprite picture, Caption caption)
    {
        var row = new SocialRewardActionButton { action = action };
        var button = Kit.PriceButton(name, Icons.Gem, width: 250, height: 120).Out(out row.rewardQuantity).Out(out row.rewardImg, "Icon");
        // The offer and the tick share one place, and Check shows exactly one of them. The gem
        // icon is only a start, since each offer sets its own.
        return Kit.ListRow(
            name + "Row", 184,
            Kit.Icon(picture, 144).At(-284, 6),
            Kit.Text(caption, TextStyle.Heading.Left with { Size = 46 }, 280, 130).At(-52, 6),
            Kit.Group("Offer", button.At(232, 4).With(row)).With(row.parentButton),
            Kit.Column(Kit.Icon(Icons.Tick, 84), Kit.Text(ID_COLLECTED, TextStyle.Note, 240)).Spaced(0).At(232, 6).Inactive().As(out row.tickObj));
    }
}
