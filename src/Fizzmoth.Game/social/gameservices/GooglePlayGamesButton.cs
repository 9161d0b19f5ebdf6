/*
 * Uses one button for two steps: while the player is signed out a tap starts the sign-in, and once
 * signed in a tap toggles a menu with achievements and leaderboard. Build gives the same TweenMe
 * to the menu and to the button, and isShowing records which way the next tap goes.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Signs the player in to the game services, and from then on folds their menu out and in.</summary>
public sealed class GooglePlayGamesButton : QuibButtonInteractable
{
    public required TweenMe googleGamesMenu;

    bool isShowing;

    /// <summary>The button, with a menu that unfolds to its right.</summary>
    public static SceneObject Build()
    {
        var unfold = new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, showTime = 0.25f, closeTime = 0.15f, enableTweenType = Ease.OutBack };
        var tray = Kit.Row(
                Kit.RoundButton("Achievements", Art.Get("social/medal"), Tone.Yellow).With(new AchievementsButton()),
                Kit.RoundButton("Leaderboard", Icons.Trophy, Tone.Pink).With(new LeaderboardButton()))
            .Spaced(14).Padded(22, 18).With(new Image { Sprite = Art.Get("kit/panel_dark") }).With(new PointerArea());
        // The tween sits on a box without size at 84, just beyond the button's edge at 65, and the
        // tray lies 166 further inside it. Scaling the box thus grows the tray out of that point,
        // to rest at 250.
        return Kit.Box(
            "GameServicesEntry", 130, 130,
            Kit.Box("GameServicesMenu", 0, 0, tray.At(166, 0)).At(84, 0).With(unfold),
            Kit.RoundButton("GameServices", Art.Get("social/gamepad"), Tone.Green).With(new GooglePlayGamesButton { googleGamesMenu = unfold }));
    }

    public override void OnClick()
    {
        base.OnClick();
        // The tap that starts the sign-in ends here; the menu needs another tap once connected.
        if (!GameServiceManager.Instance.PromptConnect())
        {
            return;
        }

        if (isShowing)
        {
            HideMenu();
        }
        else
        {
            ShowMenu();
        }
    }

    public void ShowMenu()
    {
        googleGamesMenu.Show();
        isShowing = true;
    }

    public void HideMenu()
    {
        googleGamesMenu.CloseDisable();
        isShowing = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Matches isShowing, which starts as false.
        googleGamesMenu.Owner.Active = false;
    }
}
