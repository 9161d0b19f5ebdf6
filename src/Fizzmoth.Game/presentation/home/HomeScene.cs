/*
 * Assembles the home screen and wires its controls to the components that act on them. Build makes
 * the buttons first, hands them to a HomeCanvas, then binds their taps to its methods and lays
 * them out over the backdrop. Menu does the same for the slide-in tray and its MenuButtonsUI. The
 * result is two root objects, a camera and the canvas.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Builds the home screen: the title over the band's stage, the way in, and the menu.</summary>
public static class HomeScene
{
    /// <summary>From a corner of the screen to the middle of its button, along each edge.</summary>
    const float Corner = 93;

    public static IEnumerable<SceneObject> Build()
    {
        // Comes before the first request for art from the home folder, which the backdrop makes
        // further down.
        Art.Prepare("home");
        var menu = new CanvasGroup();
        var play = Kit.Button("Play", ID_PLAY, Tone.Green, 620, 210);
        var login = Kit.IconButton("Connect", Art.Get("social/mark"), ID_CONNECT, Tone.Blue, 440, 130);
        var info = Kit.RoundButton("ConnectInfo", Icons.Info, Tone.Purple, 110);
        // Made after the controls it holds and before the layout, which needs its methods as tap
        // handlers.
        var home = new HomeCanvas { loginMenu = menu, FbLoginButton = login, fBInfoButton = info };
        var settings = Kit.RoundButton("Settings", Icons.Gear).With(new PopupTypeButton { myType = PopupCanvas.PopupType.SETTING });

        var buttons = Kit.Group(
            "LoginMenu",
            Beating(play.OnTap(home.Play)).Anchored(Anchor.Bottom).At(0, 290).With(new MakeRoomForLeaderboard { lift = 140 }),
            login.OnTap(home.FbLogin).Anchored(Anchor.Bottom).At(0, 104),
            info.OnClick(home.ShowFbConnectInfo).Anchored(Anchor.Bottom).At(296, 104),
            settings.Anchored(Anchor.TopRight).At(-Corner, -Corner),
            MyPhotoButton.Build().Anchored(Anchor.BottomLeft).At(Corner + 10, 120),
            Menu());

        // Without the delay the leaderboard would be hidden again as the scene finishes loading.
        var friends = new ShowQuibasLeaderboard { showOnlyIfFBConnected = true, showHighscoreLB = true, addDelay = 1 };
        // The CanvasGroup given to HomeCanvas sits on the group of all buttons, so Play can switch
        // them off together, while the backdrop stays outside it.
        var canvas = Kit.Screen("HomeCanvas", Layers.Hud, HomeBackdrop.Build(), buttons.With(menu).With(new iPhoneXContainer()));
        canvas.With(friends);
        return [new SceneObject("Main Camera").With(new Camera { Background = Palette.Night }), canvas.With(home).With(new QuitGame())];
    }

    /// <summary>
    /// Scales a box around the button rather than the button, whose own scale stays free. At the
    /// peak of 1.05 a width of 620 shows as 651.
    /// </summary>
    static SceneObject Beating(SceneObject button) => Kit.Box("Beat", 0, 0, button).As(out var beat)
        .With(new Animator(new AnimatorState("Beat", 1.3f).Loop().Scale(beat, 1, 1.05f, 1)));

    static SceneObject Menu()
    {
        var tray = Kit.Column().Named("Tray").Spaced(14).Padded(18, 22).With(new Image { Sprite = Art.Get("kit/panel_dark") });
        // Shared by the Slide box, which it moves, and by MenuButtonsUI, which opens and closes
        // it.
        var slide = new TweenMe { showEffect = TweenMe.ShowEffect.FromLeft, closeTime = 0.2f, enableTweenType = Ease.OutBack };
        var menu = new MenuButtonsUI { menu = slide };
        tray.Holding(
            Kit.RoundButton("CloseMenu", Icons.Back, Tone.Red).OnBack(menu.Close),
            Kit.RoundButton("MenuFriends", Icons.Friends)
                .OnClick(() => PopupCanvas.Instance.ShowFBPopup(nameof(HomeScene), true, ShowQuibasLeaderboard.DefaultOrder)),
            GooglePlayGamesButton.Build(),
            Kit.RoundButton("MenuHelp", Icons.Help).With(new HelpScreenUIButton()));

        // MenuButtonsUI sits on the outer group, not on the slide, so it and the open button stay
        // active while the slide is hidden.
        return Kit.Group(
            "Menu",
            Kit.RoundButton("OpenMenu", Icons.Menu, Tone.Purple).Anchored(Anchor.TopLeft).At(Corner, -Corner).OnClick(menu.Show),
            Kit.Box("Slide", 220, 0, tray.Pinned(Anchor.TopLeft, 10, -6).With(new PointerArea()))
                .Pinned(Anchor.TopLeft).With(slide)).With(menu);
    }
}
