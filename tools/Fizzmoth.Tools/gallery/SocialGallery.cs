/*
 * Lists gallery entries for windows tied to accounts, sharing and rating. Entry gives each one the
 * name's prefix, a highest unlocked level of 57 set beforehand, a booted game and a Settle of 2,
 * which an entry can still override. Connected and SignedIn wrap it: they first go through the
 * login of the social network or of the game services, then run the entry's own script. Scripts
 * that depend on stored state, such as spent lives or a granted permission, set it before showing
 * the window.
 */
namespace Fizzmoth.Tools;

/// <summary>Connecting, social rewards, sharing, rating and the game services, with the phone's windows that they open.</summary>
public sealed class SocialGallery : IGalleryEntries
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Entry("connect", _ => FBConnectUI.Instance.Show()),
        Entry("login", _ => FacebookManager.Instance.Login()),
        Entry("permissions", game =>
        {
            FacebookManager.Instance.Login();
            game.Tap("Milo Brass");
        }),
        Connected("settings", _ => PopupCanvas.Instance.Show(PopupCanvas.PopupType.SETTING, "", QuibPivot.None)),
        Connected("map-invite", OpenMap),
        Connected("map", game =>
        {
            // The same steps as map-invite, which stops here; this entry goes on to close what
            // opened over the map.
            OpenMap(game);
            game.Tap("Close");
        }),
        Connected("invite", _ => FbAppRequestManager.Instance.InviteAll()),
        Connected("post", _ => FbAppRequestManager.Instance.ShareMe()),
        Connected("gem-shop", _ => PopupCanvas.Instance.Show(PopupCanvas.PopupType.DIAMOND_SHOP, "", QuibPivot.None)),
        Connected("lives-shop", _ =>
        {
            // Spent before the shop is shown, so that it opens on the reduced number of lives.
            ItemManager.Instance.SpendLife(3);
            PopupCanvas.Instance.Show(PopupCanvas.PopupType.LIFE_SHOP, "", QuibPivot.None);
        }),
        Entry("rewards-lives", game =>
        {
            // 90,000 seconds are 25 hours: the date jumps by more than a full day without a single
            // step being run.
            game.Skip(90_000);
            SocialRewardsUI.Instance.Show(RewardType.LIFE);
        }),
        Connected("rewards-collect", _ =>
        {
            QuibSocialRewarder.Instance.SetCoinReward();
            SocialRewardsUI.Instance.Show(RewardType.GOLD);
            SocialRewardsUI.Instance.RewardUser(new QuibSocialRewarder.Reward(RewardType.GOLD, 15));
        }),
        Entry("share", _ => PhotoUI.Instance.Show(canSharePhoto: false)),
        Entry("share-picture", _ => Snapshot()),
        Entry("photo", game =>
        {
            Snapshot();
            game.Tap("Cancel");
        }),
        Entry("mail", _ => QuibSocialShareUtility.SendMail("Feedback", ContactUsButton.GetBodyNew(), Communicator.SUPPORT_ADDRESS)),
        Entry("rate", _ => RateDialog.Instance.Prompt()),
        Entry("rating-page", _ => Phone.Reviews.OpenRatingPage()),
        Entry("rating-sent", game =>
        {
            Phone.Reviews.OpenRatingPage();
            game.Tap("Stars5");
        }),
        Entry("rate-thanks", game =>
        {
            OpenMap(game);
            game.Wait(8);
            RateDialog.Instance.Prompt();
            game.Tap("RateNow");
            game.Tap("Stars5");
            // The game's thanks for the visit, in the language that it speaks.
            game.Until(TextStrings.Get(ID_THANK_YOU));
            game.Wait(2);
        }) with { Settle = 0.5f },
        Entry("sign-in", _ => LoginManager.Instance.Connect()),
        SignedIn("services-menu", game =>
        {
            game.Tap("OpenMenu");
            game.Wait(1);
            game.Tap("GameServices");
        }),
        SignedIn("achievements", _ =>
        {
            GameServiceManager.Instance.ReportAllLevelAchievements(15);
            GameServiceManager.Instance.ShowAchievementUI();
        }),
        SignedIn("leaderboard", _ =>
        {
            ScoreManager.Instance.SubmitScore(59);
            GameServiceManager.Instance.ShowLeaderboardHighScoreUI();
        }),
    ];

    /// <summary>
    /// Needs the home screen, where Play can be tapped. It returns once MAP shows, and Until throws
    /// if that takes more than 60 game seconds.
    /// </summary>
    static void OpenMap(HeadlessGame game)
    {
        game.Tap("Play");
        game.Until("MAP");
    }

    static void Snapshot()
    {
        // Granted before Show, so that the photo window finds the permission already there.
        QuibPermissionRequester.Instance.IsGranted = true;
        PhotoUI.Instance.Show(canSharePhoto: true);
    }

    static GalleryEntry Entry(string name, Action<HeadlessGame> show) =>
        new($"social-{name}", show) { Before = () => Prefs.SetInt("MaxUnlockedLevel", 57), Booted = true, Settle = 2 };

    static GalleryEntry Connected(string name, Action<HeadlessGame> show) => Entry(name, game =>
    {
        FacebookManager.Instance.Login();
        game.Tap("Ada Reed");
        game.Tap("Allow");
        // These seconds pass on the stepped clock, and the entry's script starts only after them.
        game.Wait(16);
        show(game);
    });

    /// <summary>
    /// Picks an account with one tap and waits a second; unlike Connected, it has no Allow step.
    /// </summary>
    static GalleryEntry SignedIn(string name, Action<HeadlessGame> show) => Entry(name, game =>
    {
        LoginManager.Instance.Connect();
        game.Tap("Juno Bell");
        game.Wait(1);
        show(game);
    });
}
