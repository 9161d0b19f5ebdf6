/*
 * Handles the taps on the home screen and keeps its login buttons in step with the Facebook
 * session. The first frame starts the music, subscribes to the login events and runs Check once
 * for the starting state. After that Check runs on each event and while ConnectFB waits for a
 * login. Play leaves for the map or, for a new player, for the first level.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Runs the home screen: its music, the social login and the way into the game.</summary>
public sealed class HomeCanvas : Component
{
    const float NewPlayerSeconds = 300;
    const int LoginChecks = 20;

    public required CanvasGroup loginMenu;
    public required SceneObject FbLoginButton;
    public required SceneObject fBInfoButton;

    public void Check()
    {
        if (this.Exists())
        {
            FbLoginButton.Active = fBInfoButton.Active = !FacebookManager.Instance.IsValidLogin;
        }
    }

    public void Play()
    {
        Kit.PlayClick();
        BranchPairSetup.ResetAllValue();
        // Locks the whole menu, so that a second tap cannot start another load.
        loginMenu.Interactable = false;
        var target = Constants.Levels.MAP;
        // Someone with only level 1 unlocked who still counts as new within 300 seconds skips the
        // map.
        if (UnlockManager.Instance.MaxLevelUnlocked == 1 && LocalAnalytics.Instance.IsNewFreshUser(NewPlayerSeconds))
        {
            LevelSelectController.LastVisit = 1;
            GlobalData.SetCurrentLevel(1);
            target = Constants.Levels.GAME;
        }

        QuibLoading.Instance.ShowLevelLoadingEffect(target);
    }

    public void FbLogin()
    {
        Kit.PlayClick();
        Run(ConnectFB());
    }

    public void ShowFbConnectInfo()
    {
        FBConnectUI.Instance.Show();
    }

    protected override void OnFirstFrame()
    {
        BgMusicManager.Instance.PlayMenuClip();
        Log.Write($"Quib AdvId = {QuibIdentifiers.Instance.QuibAdvertiserId}");
        FacebookManager.OnLogin += Check;
        Phone.Social.UserLoaded += CheckProfile;
        Phone.Social.LoggedOut += Check;
        Check();
        AdvLocationManager.Instance.ShowAd(AdLocation.MENU_SCREEN, 0);
        GoalManager.Instance.MenuSceneLoaded();
    }

    protected override void OnDestroy()
    {
        // These events outlive the screen, so each subscription from OnFirstFrame is undone here.
        FacebookManager.OnLogin -= Check;
        Phone.Social.UserLoaded -= CheckProfile;
        Phone.Social.LoggedOut -= Check;
    }

    void CheckProfile(SocialResult result) => Check();

    /// <summary>
    /// Looks once a second, at most 20 times, then gives up without a message.
    /// </summary>
    IEnumerator<Wait> ConnectFB()
    {
        yield return Wait.Seconds(0.5f);
        FacebookManager.Instance.Login();
        Check();
        for (var check = 0; check < LoginChecks; check++)
        {
            yield return Wait.Seconds(1);
            if (FacebookManager.Instance.IsValidLogin)
            {
                // Needs the leaderboard component on the same object, where HomeScene puts it.
                Require<ShowQuibasLeaderboard>().Check();
                yield break;
            }
        }
    }
}
