/*
 * Starts the sign-in to the game services, by itself or on request, and handles the outcome of
 * each attempt once. Connect subscribes to the manager's two events before it asks for the
 * sign-in; whichever comes first is handled, and ConnectionFinished drops both. The stored
 * disconnectCount carries earlier outcomes into later runs and decides whether Initialize may
 * connect.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Decides when the player is signed in to the game services, and does what follows a sign-in.</summary>
public sealed class LoginManager : QuibSingleton<LoginManager>
{
    const string DISCONNECT_PP_KEY = "NoLogin";
    const string EVENT_LOAD_NATIVE_FRIENDS = "LoginManager.LoadNativeFriends";
    const string PP_KEY_NATIVE_FRIENDS = "LoginManager.NativeFriends";
    const int NewPlayerDays = 5;

    public bool IsEnabled => !QuibLibSetting.IsAmazon();

    public bool IsConnected => Services.IsConnected;

    static QuibGameServiceManager Services => QuibGameServiceManager.Instance;

    /// <summary>Sign-ins declined since the last success, which itself stores -1.</summary>
    static int disconnectCount
    {
        get => Prefs.GetInt(DISCONNECT_PP_KEY);
        set => Prefs.SetInt(DISCONNECT_PP_KEY, value);
    }

    public bool CanAutoConnect() => IsEnabled && disconnectCount < MaxDisconnectCount();

    /// <summary>
    /// With a limit of 0, a new Android player with a count of 0 is not signed in automatically,
    /// since 0 &lt; 0 fails, but one whose last sign-in succeeded is, since -1 &lt; 0 holds. With a
    /// limit of 2, one decline still allows it and the second stops it.
    /// </summary>
    public int MaxDisconnectCount() => Phone.Device.IsAndroid && LocalAnalytics.Instance.GetTotalDaysPlayed() < NewPlayerDays ? 0 : 2;

    public void Initialize()
    {
        if (CanAutoConnect())
        {
            Connect();
        }
        else
        {
            QuibLog.Warn($"{IsEnabled} Cannot auto connect, player have declined {disconnectCount} times");
        }
    }

    public void Connect()
    {
        QuibLog.Warn("Connecting to game service");
        // Clears what an unanswered attempt left behind, so that the handlers are not subscribed
        // twice.
        ConnectionFinished();
        QuibGameServiceManager.OnPlayerConnected += OnConnected;
        QuibGameServiceManager.OnPlayerDisconnected += OnDisconnected;
        Services.Connect();
    }

    public void LoadNativeUserPhoto(Action<Photo?> downloaded) => Services.GetAvatar(picture =>
    {
        if (DownloadImage.IsValidTex2D(picture))
        {
            downloaded(picture);
        }
        else
        {
            // Asks once more and passes on whatever comes, so the callback must accept null.
            Services.GetAvatar(downloaded);
        }
    });

    static void LoadNativeFriends()
    {
        QuibGameServiceManager.ActionFriendsListLoaded -= NativeFriendsLoaded;
        QuibGameServiceManager.ActionFriendsListLoaded += NativeFriendsLoaded;
        Services.LoadFriends();
    }

    static void NativeFriendsLoaded(GameServiceResult result)
    {
        QuibGameServiceManager.ActionFriendsListLoaded -= NativeFriendsLoaded;
        if (!result.IsSucceeded)
        {
            QuibLog.Warn("NativeFriendsLoaded Error: " + result.Error);
            return;
        }

        QuibLog.Warn("Native Friends: " + Services.FriendsList.ToQuibString());
        // Timer and cache are written only after a success, so a failed load leaves the last
        // cached list in place.
        QuibEventManager.Instance.ResetRegisterEventHours(EVENT_LOAD_NATIVE_FRIENDS, 12);
        Prefs.SetString(PP_KEY_NATIVE_FRIENDS, QuibJsonConvert.Serialize(Services.FriendsList));
    }

    void OnConnected()
    {
        disconnectCount = -1;
        ConnectionFinished();
        QuibLoginReporter.Instance.ReportNativeLogin();
        if (QuibEventManager.Instance.IsReady(EVENT_LOAD_NATIVE_FRIENDS, true))
        {
            Tween.After(Owner, 7, LoadNativeFriends);
        }
        else
        {
            // The cached list raises the same event. A handler left over would take it for a fresh
            // load, restart the 12 hours and write the list back.
            QuibGameServiceManager.ActionFriendsListLoaded -= NativeFriendsLoaded;
            Services.FriendsLoadedFromCache(QuibJsonConvert.DeserializePrefs<List<string>>(PP_KEY_NATIVE_FRIENDS));
        }

        // The achievement can be unlocked only while signed in here, so a Facebook login that came
        // earlier is made up for now.
        if (FacebookManager.HasInstance && FacebookManager.Instance.IsValidLogin)
        {
            GameServiceManager.Instance.UnlockIfMissing(GameServiceManager.AchievementIds.ACHIEVEMENT_FB_ID);
        }
    }

    void OnDisconnected()
    {
        // A stored -1 or 0 becomes 1, and 1 becomes 2.
        disconnectCount = Math.Max(disconnectCount + 1, 1);
        ConnectionFinished();
    }

    void ConnectionFinished()
    {
        QuibGameServiceManager.OnPlayerConnected -= OnConnected;
        QuibGameServiceManager.OnPlayerDisconnected -= OnDisconnected;
    }
}
