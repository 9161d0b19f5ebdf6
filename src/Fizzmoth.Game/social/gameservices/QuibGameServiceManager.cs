/*
 * Passes account calls to a client, and achievement and leaderboard calls to the platform,
 * translating the game's ids on the way. The client reports back through OnPlayerConnect and
 * OnPlayerDisconnect, which raise the static events that LoginManager listens to. Achievements are
 * looked up in a loaded list; an unlock whose entry is not there yet waits in unlocksAwaitingList
 * until LoadAllAchievement has its answer.
 */
namespace Fizzmoth.Game.Social;

/// <summary>The game's one way to the platform's player account, achievements and leaderboards, by the game's own ids.</summary>
public sealed class QuibGameServiceManager : QuibSingleton<QuibGameServiceManager>
{
    readonly IGameServiceClient gameServiceClient = new GameServiceClientAndroid();
    /// <summary>
    /// Keyed by the game's id, not the platform's. A second request for a waiting id replaces the
    /// callback of the first.
    /// </summary>
    readonly Dictionary<string, Action?> unlocksAwaitingList = [];
    IReadOnlyList<Achievement> achievementList = [];

    /// <summary>May be raised more than once in a run.</summary>
    public static event Action OnPlayerConnected = () => { };

    /// <summary>A sign-in failed, or a sign-out is complete.</summary>
    public static event Action OnPlayerDisconnected = () => { };

    /// <summary>
    /// Starts with an empty handler, so that it is not null when raised without listeners.
    /// </summary>
    public static event Action<GameServiceResult> ActionFriendsListLoaded = _ => { };

    public bool IsConnected => gameServiceClient.IsConnected;

    public string PlayerId => gameServiceClient.PlayerId;

    public string PlayerName => gameServiceClient.PlayerName;

    public string PlayerAlias => gameServiceClient.PlayerAlias;

    public string PlayerEmail => gameServiceClient.PlayerEmail;

    public string PlayerIdToken => gameServiceClient.PlayerIdToken;

    public List<string> FriendsList { get; private set; } = [];

    static QuibGameServicesIdWrapper Ids => QuibGameServicesIdWrapper.Instance;

    public void Connect() => gameServiceClient.Connect();

    public void SignOut() => gameServiceClient.SignOut(null);

    public void GetAvatar(Action<Photo?> callback) => gameServiceClient.GetAvatar(callback);

    public void OnPlayerConnect() => Log.Guard(OnPlayerConnected);

    public void OnPlayerDisconnect() => Log.Guard(OnPlayerDisconnected);

    public bool IsPlayerAssigned(string? playerId) => playerId == PlayerId;

    public void LoadFriends() => Log.Write("No Loading friend function available");

    public void FriendsLoadedFromCache(List<string>? cache)
    {
        // Without a cache the list stays as it is, and listeners are told of a success either way.
        FriendsList = cache ?? FriendsList;
        Log.Guard(ActionFriendsListLoaded, new GameServiceResult());
    }

    public void LoadAllAchievement() => Phone.GameServices.LoadAchievements(loaded =>
    {
        // A null result keeps the previous list.
        achievementList = loaded ?? achievementList;
        // Copied and cleared first, because UnlockAchievement may write to the dictionary. Ids
        // that the list still lacks are dropped here; retrying them would queue them and load
        // again without end.
        var waiting = unlocksAwaitingList.ToArray();
        unlocksAwaitingList.Clear();
        foreach (var (id, callback) in waiting.Where(unlock => GetAchievementById(unlock.Key) is not null))
        {
            UnlockAchievement(id, callback);
        }
    });

    /// <summary>
    /// Null while the list is not loaded or has no such entry. GetAchievementProgress then gives 0,
    /// and UnlockAchievement queues the request.
    /// </summary>
    public Achievement? GetAchievementById(string id)
    {
        var platformId = Ids.GetAchievementId(id);
        return achievementList.FirstOrDefault(achievement => achievement.Id == platformId);
    }

    /// <summary>In percent.</summary>
    public float GetAchievementProgress(string id) => GetAchievementById(id) switch
    {
        { Type: AchievementType.INCREMENTAL, TotalSteps: > 0 } counted => 100f * counted.CurrentSteps / counted.TotalSteps,
        { State: AchievementState.UNLOCKED } => 100,
        _ => 0,
    };

    /// <summary>One that is not in the loaded list is tried once more after the list has been loaded again.</summary>
    public void UnlockAchievement(string id, Action? callbackOnSuccess = null)
    {
        // The request is dropped, not queued, and its callback is not run.
        if (!IsConnected)
        {
            return;
        }

        if (GetAchievementById(id) is not { } achievement)
        {
            // Queued before the load starts, so that even an immediate answer finds it.
            unlocksAwaitingList[id] = callbackOnSuccess;
            LoadAllAchievement();
        }
        else if (achievement.State != AchievementState.UNLOCKED)
        {
            // Reached only for an entry not yet unlocked; for one that is, the callback is not
            // run.
            Phone.GameServices.Unlock(achievement.Id, succeeded =>
            {
                if (succeeded)
                {
                    callbackOnSuccess?.Invoke();
                }

                // Runs whether or not the unlock succeeded.
                RevealAchievement(id);
            });
        }
    }

    public void RevealAchievement(string id) => Phone.GameServices.Reveal(Ids.GetAchievementId(id));

    public void ShowAchievementsUI() => Phone.GameServices.ShowAchievements();

    public void ShowLeaderBoardsUI() => Phone.GameServices.ShowLeaderboards();

    public void ShowLeaderBoardUI(string leaderboardId) => Phone.GameServices.ShowLeaderboard(Ids.GetLeaderboardId(leaderboardId));

    /// <summary>
    /// The score may be null and is passed on as such; a missing callback is allowed.
    /// </summary>
    public void GetCurrentPlayerScore(string leaderboardId, LeaderboardSpan timeSpan, LeaderboardCollection collection, Action<long?>? callback) =>
        Phone.GameServices.LoadScore(Ids.GetLeaderboardId(leaderboardId), timeSpan, collection, score => callback?.Invoke(score));

    public void SubmitScore(string leaderBoardId, long score, int context) =>
        Phone.GameServices.SubmitScore(Ids.GetLeaderboardId(leaderBoardId), score, context);
}
