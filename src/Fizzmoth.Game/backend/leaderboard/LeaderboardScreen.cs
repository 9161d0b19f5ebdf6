namespace Fizzmoth.Game.Backend;

/// <summary>Builds the friends' leaderboard: a strip of cards along the foot of the screen, which leaves the rest of it in use.</summary>
public static class LeaderboardScreen
{
    /// <summary>The sorting order at which the strip lies over the shade of a dialog that it accompanies.</summary>
    public static readonly int OverDialog = Layers.Dialog.sortingOrder + 1;

    const float Height = 250;

    /// <summary>What stands out above the strip: its title and its close button.</summary>
    const float Trim = 70;

    public static SceneObject Build()
    {
        var board = new QuibasLBCanvas { friendTemplate = FriendWidgets.Card };
        var list = Kit.ScrollList("Friends", 0, 0, out board.parent, horizontal: true).Stretched(0, 6, 0, 0).Out(out board.myScrollBar);
        board.parent.Spaced(FriendWidgets.CardGap).Padded(24, 0);

        var strip = Kit.HudBottom(
            Height,
            Backdrop("purple").As(out board.backGround),
            Backdrop("pink").Inactive().As(out board.backGroundPink),
            Backdrop("blue").Inactive().As(out board.backGroundBlue),
            Kit.Plate("BG", "kit/inset_dark").Stretched(-40, 26, -40, 16).As(out board.BG),
            Title().Pinned(Anchor.TopLeft, 24, Trim - 8),
            list,
            Invitation().As(out board.connectFbButton),
            Kit.CloseButton("CloseLeaderboard").Scaled(0.75f).Anchored(Anchor.TopRight).At(-62, 14).OnClick(board.Close));
        var window = Kit.Box("Window", 0, Height + Trim, strip).Anchored(Anchor.BottomLeft, Anchor.BottomRight).Pivoted(Anchor.Bottom);
        var slide = new PlaneTweener
        {
            window = window,
            showEffect = TweenMe.ShowEffect.FromBottom,
            enableTweenType = Ease.OutCubic,
            disableTweenType = Ease.InCubic,
        };
        return Kit.Screen("FriendsLeaderboard", Layers.Popup with { sortingOrder = ShowQuibasLeaderboard.DefaultOrder }, window)
            .Out(out board.fbCanvas).With(slide).With(board);
    }

    static SceneObject Backdrop(string colour) => Kit.Plate("Backdrop", "friends/strip-" + colour).Stretched();

    static SceneObject Title() => Kit.Plate("Title", "kit/button_yellow", 380, 84).Holding(
        Kit.Icon(Icons.Trophy, 54).At(-138, 6),
        Kit.Text(ID_LEADERBOARD, TextStyle.LightSmall with { Outline = Palette.OutlineOn(Tone.Yellow) }, 270, 56).At(28, 6));

    static SceneObject Invitation() => Kit.Group(
        "Invitation",
        Kit.Text(ID_FB_REQUEST_JUSTI_4, TextStyle.LightSmall with { Size = 46 }, 520, 160).At(-240, -14),
        Kit.IconButton("ConnectFriends", Art.Get("social/mark"), ID_CONNECT, Tone.Green, 440, 136).At(280, -20)
            .OnClick(() => FacebookManager.Instance.LoginWithFriendsPermission()));
}
