/*
 * Ties the social login to the backend login and, once that stands, brings scores, the social map
 * and user data to life. Initialize subscribes to the social login and passes one already made to
 * QuibasLogin; Activate, which needs a backend login, runs WaitForInitialization, which raises
 * OnInitialized and then OnConnected. From then on RefreshPause renews the managers when the last
 * refresh is more than ten minutes old. Save stops a wait under way, and the next RefreshPause
 * starts it over from the top.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>The backend client's front door: it follows the social login, and keeps friends' data fresh from then on.</summary>
public sealed class Quibas : QuibSingleton<Quibas>
{
    const string PP_KEY_FB_USER_ID = "FacebookManaager.FbUserId";
    const double MinutesBetweenRefreshes = 10;

    DateTime lastRefresh;
    Sequence? wait;

    /// <summary>Stays set when a pause stops the wait, so that the resume starts it again.</summary>
    bool isWaitUnfinished;

    public static event Action? OnInitialized;

    public static event Action? OnConnected;

    public static event Action? OnDataLoaded;

    public static bool ENABLED => true;

    public static bool CAN_POST_SCORE => !QuibLibSetting.IsAmazonUnderground();

    public string IdentityPoolId { get; private set; } = "";

    public QuibasScoreManager ScoreManager { get; } = new();

    public QuibasSocialMapManager SocialMapManager { get; } = new();

    public QuibasScoreLoader ScoreLoader { get; } = new();

    public QuibasScoreSaver ScoreSaver { get; } = new();

    public QuibasUserDataManager UserDataManager { get; } = new();

    /// <summary>Empty until the first login of the run; a logout leaves the last id.</summary>
    public string UserId => QuibasLogin.HasInstance ? QuibasLogin.Instance.CognitoId : "";

    public string GameId => QuibasAPI.Instance.QuibasGameId;

    public bool IsInitialized => QuibasLogin.HasInstance && QuibasLogin.Instance.IsLoggedIn && QuibIdentifiers.Instance.HasAdvId;

    public bool IsConnected => IsInitialized && QuibReachability.Instance.IsReachable;

    public void Initialize(string identityPoolId, bool enableLoggin)
    {
        IdentityPoolId = identityPoolId;
        Phone.Cloud.IsLogging = enableLoggin;
        Owner.With(SocialMapManager).With(ScoreLoader).With(ScoreSaver);
        QuibIdentifiers.Instance.Initialize();
        // Removed before it is added, so that a second Initialize leaves one subscription; the
        // direct call below catches a login made before the subscription was in place.
        FacebookManager.OnLogin -= FbLoggedIn;
        FacebookManager.OnLogin += FbLoggedIn;
        FbLoggedIn();
    }

    public void Activate()
    {
        wait?.Stop();
        // Without a login there is nothing to wait for, so the flag is false and RefreshPause does
        // not start the wait.
        isWaitUnfinished = QuibasLogin.Instance.IsLoggedIn;
        wait = isWaitUnfinished ? Run(WaitForInitialization()) : null;
    }

    public void UserLoggedOut()
    {
        QuibGoogleAnalytics.Instance.SendCustomDimensions();
        ScoreLoader.IdentityChanged();
        ScoreSaver.IdentityChanged();
        // Makes the next connected RefreshPause refresh at once, however recent the last one was.
        lastRefresh = DateTime.MinValue;
    }

    internal static void RaiseDataLoaded() => OnDataLoaded?.Invoke();

    protected override void Save() => wait?.Stop();

    protected override void RefreshPause()
    {
        if (isWaitUnfinished)
        {
            Activate();
        }
        else if (IsConnected && (Time.Now - lastRefresh).TotalMinutes > MinutesBetweenRefreshes)
        {
            lastRefresh = Time.Now;
            QuibLog.Info("----Quibas.RefreshPause---");
            QuibGoogleAnalytics.Instance.SendCustomDimensions();
            SocialMapManager.Refresh();
            ScoreSaver.Refresh();
            ScoreLoader.Refresh();
        }
    }

    static void FbLoggedOut() => QuibasLogin.Instance.Logout();

    void FbLoggedIn()
    {
        var (social, login) = (FacebookManager.Instance, QuibasLogin.Instance);
        if (!social.IsValidLogin)
        {
            QuibLog.Info("Quibas: Fb login is invalid");
            return;
        }

        // With a stored id, the user has changed when the ids differ; with none, when a backend
        // login exists that is not an authenticated one. The stored id must be compared before the
        // next statement overwrites it.
        login.LoginFacebook(userChanged: Prefs.HasKey(PP_KEY_FB_USER_ID)
            ? Prefs.GetString(PP_KEY_FB_USER_ID) != social.UserId
            : login.IsLoggedIn && !login.IsAuthLoggedIn);
        Prefs.SetString(PP_KEY_FB_USER_ID, social.UserId);
        Phone.Social.LoggedOut -= FbLoggedOut;
        Phone.Social.LoggedOut += FbLoggedOut;
    }

    IEnumerator<Wait> WaitForInitialization()
    {
        while (!IsInitialized)
        {
            yield return Wait.Step;
        }

        // These come before OnInitialized, whose listeners may use the managers. A wait stopped
        // after this point runs again from its start, so listeners can be called more than once.
        ScoreManager.ReadLocal();
        SocialMapManager.Initialize();
        UserDataManager.Initialize();
        OnInitialized?.Invoke();
        while (!IsConnected)
        {
            yield return Wait.Step;
        }

        QuibLog.Warn($"[{QuibasLogin.Instance.IsAuthLoggedIn}] Quibas is connected : {UserId}");
        OnConnected?.Invoke();
        yield return Wait.Seconds(1);
        // Cleared first, or RefreshPause would take its other branch and start the wait again
        // instead of refreshing.
        isWaitUnfinished = false;
        RefreshPause();
    }
}
