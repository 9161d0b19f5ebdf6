/*
 * Brings an existing or a new social login to one announcement. The login methods end in
 * AnnounceOrAsk, which goes straight to LoggedIn when the present login is good enough and
 * otherwise opens the network's login, whose answer comes back through OnAuth. LoggedIn waits for
 * a connection if need be, reloads the permissions, starts FollowUp and raises OnLogin. Initialize
 * starts the network's client and picks up a login that already exists.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Owns the social login: starts it, announces it once the device is online, and loads the profile and the friends.</summary>
public sealed class FacebookManager : QuibSingleton<FacebookManager>
{
    const int FriendsLimit = 50;

    /// <summary>A login is valid now. Raised again whenever one is asked for, so it need not be a first login.</summary>
    public static event Action OnLogin = () => { };

    public bool IsLoggedIn => Phone.Social.IsLoggedIn;

    /// <summary>
    /// Empty rather than null when logged out; IsValidLogin relies on this when it reads the
    /// lengths.
    /// </summary>
    public string UserId => Token?.UserId ?? "";

    public string TokenString => Token?.Text ?? "";

    public bool IsValidLogin => UserId.Length > 0 && TokenString.Length > 0;

    /// <summary>
    /// Reads the permissions last copied by LoadPermissions, so a new grant shows only after that
    /// has run again.
    /// </summary>
    public bool HasGrantedFriendsPermissions => IsValidLogin && QuibFacebookClient.Instance.HasFriendsPermission;

    SocialAccessToken? Token => IsLoggedIn ? Phone.Social.AccessToken : null;

    public void Initialize()
    {
        // Subscribed before the client starts, so that an Initialized raised at once is not
        // missed.
        Phone.Social.Initialized -= OnInit;
        Phone.Social.Initialized += OnInit;
        Phone.Social.Initialize();
    }

    public void Login() => AnnounceOrAsk(IsValidLogin);

    public void LoginWithFriendsPermission() => Run(FbLoginDelay());

    /// <summary>For a login that the network has stopped accepting: the player picks an account again.</summary>
    public void LoginAgain()
    {
        QuibLog.Warn("The social login is no longer accepted; asking for it again");
        Phone.Social.Logout();
        // False skips the test of the present login, which only sees that id and token are not
        // empty and cannot tell that the network refuses them.
        AnnounceOrAsk(isSatisfied: false);
    }

    static void OnUserDataLoaded(SocialResult result)
    {
        Phone.Social.UserLoaded -= OnUserDataLoaded;
        LogOutcome(result, "Facebook User Data loaded successfully", "Failed to load Facebook user data: ");
    }

    static void OnFriendsDataLoaded(SocialResult result)
    {
        Phone.Social.FriendsLoaded -= OnFriendsDataLoaded;
        LogOutcome(result, "Facebook Friends Data loaded successfully", "Failed to load Facebook user friends data: ");
    }

    static void LogOutcome(SocialResult result, string success, string failure)
    {
        if (result.IsSuccess)
        {
            QuibLog.Info(success);
        }
        else
        {
            QuibLog.Error(failure + result.Error);
        }
    }

    void OnInit()
    {
        Phone.Social.Initialized -= OnInit;
        if (IsLoggedIn)
        {
            Login();
        }
    }

    IEnumerator<Wait> FbLoginDelay()
    {
        yield return Wait.Seconds(0.3f);
        QuibLog.Info("FacebookManager.LoginWithFriendsPermission HasGrantedFriendsPermissions : " + HasGrantedFriendsPermissions);
        AnnounceOrAsk(HasGrantedFriendsPermissions);
    }

    void AnnounceOrAsk(bool isSatisfied)
    {
        if (isSatisfied)
        {
            LoggedIn();
            return;
        }

        // Keeps one handler attached over repeated requests, so that one outcome is not announced
        // twice.
        Phone.Social.LoginCompleted -= OnAuth;
        Phone.Social.LoginCompleted += OnAuth;
        Phone.Social.Login();
    }

    void OnAuth(SocialResult result)
    {
        // The token decides, not the result: an attempt that fails while a valid login is still in
        // place is announced as well.
        if (IsValidLogin)
        {
            LoggedIn();
        }
        else
        {
            QuibLog.Warn("Failed to Facebook log in:" + result.Error);
        }
    }

    void LoggedIn()
    {
        // Ends the wait after one call and, with the subscription below, leaves a single waiting
        // handler when several logins come in offline.
        QuibReachability.InternetAvailable -= LoggedIn;

        // The player may have logged out while the announcement waited for a connection.
        if (!IsValidLogin)
        {
            return;
        }

        if (QuibReachability.Instance.IsOffline)
        {
            QuibReachability.InternetAvailable += LoggedIn;
            return;
        }

        // Must come before FollowUp, which uses these permissions to decide whether to load the
        // friends.
        QuibFacebookClient.Instance.LoadPermissions();
        Run(FollowUp());
        Log.Guard(OnLogin);
    }

    IEnumerator<Wait> FollowUp()
    {
        Phone.Social.UserLoaded -= OnUserDataLoaded;
        Phone.Social.UserLoaded += OnUserDataLoaded;
        Phone.Social.FriendsLoaded -= OnFriendsDataLoaded;
        Phone.Social.FriendsLoaded += OnFriendsDataLoaded;
        Phone.Social.LoadUser();
        if (HasGrantedFriendsPermissions)
        {
            Phone.Social.LoadFriends(FriendsLimit);
        }

        yield return Wait.Seconds(1);
        GameServiceManager.Instance.UnlockIfMissing(GameServiceManager.AchievementIds.ACHIEVEMENT_FB_ID);
        yield return Wait.Seconds(0.5f);
        FbAppRequestManager.Instance.Initialize();
        QuibLoginReporter.Instance.ReportFbLogin();
    }
}
