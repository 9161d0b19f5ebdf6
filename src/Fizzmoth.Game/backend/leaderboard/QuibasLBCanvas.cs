/*
 * Shows either a button to connect or a ranked list of cards, and decides again whenever a login,
 * a profile or backend data arrives. The handlers attached in OnCreate lead to Activate, which
 * calls Initialize once the backend can rank; that refills LevelScoreList and starts a sequence
 * that spawns and fills the cards. Show stores a callback that ShowNow runs when the profile is
 * settled, and Close drops it. The player's picture takes its own path through DownloadMyImage and
 * PhotoDownloaded, and shares only the DataRefreshed event with the list.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>The friends' leaderboard, by one level's scores or by highest level. It also keeps the player's picture for other widgets.</summary>
public sealed class QuibasLBCanvas : QuibSingletonSafe<QuibasLBCanvas>
{
    const int RowsPerBatch = 6;
    const float BatchPause = 0.2f;

    public required Template friendTemplate;
    public SceneObject BG = null!;
    public SceneObject parent = null!;
    public SceneObject connectFbButton = null!;
    public ScrollView myScrollBar = null!;
    public Canvas fbCanvas = null!;
    public SceneObject backGround = null!;
    public SceneObject backGroundPink = null!;
    public SceneObject backGroundBlue = null!;

    /// <summary>
    /// Cards are hidden and reused, not destroyed, so this list only grows. The card at an index
    /// shows the entry at the same index of LevelScoreList.
    /// </summary>
    readonly List<QuibasLBFriendUI> spawnedFriends = [];
    /// <summary>
    /// Not null only while an opening waits for the profile.
    /// </summary>
    Action? whenDataLoaded;
    bool hasProfileFailed;

    /// <summary>The list has been rebuilt, or a new picture of the player has come.</summary>
    public static event Action? DataRefreshed;

    public Photo? MyPhoto { get; private set; }

    /// <summary>The picture was last asked of the social network, not of the game service.</summary>
    public bool IsFbPhoto { get; private set; }

    /// <summary>The ranking as last built, best first.</summary>
    public List<QuibasLBFriend> LevelScoreList { get; } = [];

    public bool highLevelLB { get; private set; }

    public static bool IsFriendAlreadyInList(IEnumerable<QuibasLBFriend> list, string newUserId) =>
        list.Any(entry => entry.GetFbId() == newUserId);

    /// <summary>Calls back once the player's profile has come, or will not come.</summary>
    public void Show(Action callback, bool highlevelLB)
    {
        // Initialize can only turn this on, so a false given here is what brings back the board
        // for a single level.
        highLevelLB = highlevelLB;
        whenDataLoaded = callback;
        // With neither a user nor a failure so far, the callback stays in its field until
        // ActivateFbRes hears the outcome.
        if (Phone.Social.User is not null || hasProfileFailed)
        {
            ShowNow();
        }
    }

    /// <summary>Also calls off an opening that still waits for the profile.</summary>
    public void Close()
    {
        whenDataLoaded = null;
        Require<PlaneTweener>().Close();
    }

    public void SetCanvasOrder(int order) => fbCanvas.Order = order;

    public void Activate()
    {
        if (!FacebookManager.HasInstance)
        {
            return;
        }

        var canRank = Quibas.HasInstance && Quibas.Instance.IsInitialized;
        // Once the permission is granted but the backend is not ready, neither the button nor a
        // new ranking appears; OnDataLoaded calls Activate again later.
        var mustConnect = !canRank && !FacebookManager.Instance.HasGrantedFriendsPermissions;
        // Stays hidden until SpawnToLeaderboard has filled a card, so an empty ranking shows no
        // plate.
        BG.Active = false;
        connectFbButton.Active = mustConnect;

        // The cards of an earlier login would lie under the button.
        myScrollBar.Owner.Active = !mustConnect;
        if (canRank)
        {
            Initialize(LevelSelectController.QueuedLevel);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FacebookManager.OnLogin += OnLogin;
        QuibFacebookClient.OnInvitableFriendsLoaded += ActivateFb;
        Phone.Social.UserLoaded += ActivateFbRes;
        Phone.Social.LoggedOut += OnLoggedOut;
        QuibGameServiceManager.OnPlayerConnected += DownloadMyImage;
        Quibas.OnDataLoaded += Activate;
    }

    protected override void OnEnable()
    {
        Activate();
        DownloadMyImage();
        myScrollBar.Position = 0;
    }

    /// <summary>
    /// Mirrors OnCreate. The publishers do not belong to this object, so a handler left attached
    /// would still be called after its destruction.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        FacebookManager.OnLogin -= OnLogin;
        QuibFacebookClient.OnInvitableFriendsLoaded -= ActivateFb;
        Phone.Social.UserLoaded -= ActivateFbRes;
        Phone.Social.LoggedOut -= OnLoggedOut;
        QuibGameServiceManager.OnPlayerConnected -= DownloadMyImage;
        Quibas.OnDataLoaded -= Activate;
    }

    void OnLogin()
    {
        // A new login may bring a profile after all, so Show has to wait for it again and not open
        // at once on the old failure.
        hasProfileFailed = false;
        Activate();
    }

    void OnLoggedOut()
    {
        // A board that is still hidden but waiting must be closed too, or a later profile would
        // open it.
        if (Owner.Active || whenDataLoaded is not null)
        {
            Close();
        }
    }

    void ActivateFbRes(SocialResult result)
    {
        hasProfileFailed = !result.IsSuccess;
        ActivateFb();
        if (whenDataLoaded is not null)
        {
            ShowNow();
        }
    }

    void ActivateFb()
    {
        DownloadMyImage();
        Activate();
    }

    /// <summary>
    /// The callback leaves its field before it is called. So one Show leads to one call, and a
    /// callback that calls Show again does not have its new request wiped.
    /// </summary>
    void ShowNow()
    {
        (var callback, whenDataLoaded) = (whenDataLoaded, null);
        UpdateBg();

        // A panel that is up already is not enabled again, and would go on showing the other kind of board.
        if (IsRunning)
        {
            Activate();
        }

        callback?.Invoke();
    }

    void UpdateBg()
    {
        var gender = Phone.Social.User?.Gender;
        backGroundBlue.Active = gender == SocialGender.Male;
        backGroundPink.Active = gender == SocialGender.Female;
        backGround.Active = false;
    }

    /// <summary>
    /// The social network's user comes first, and the game service is asked only without one. If
    /// neither is available, the picture and its flag stay as they were.
    /// </summary>
    void DownloadMyImage()
    {
        if (Phone.Social.User is { } user)
        {
            IsFbPhoto = true;
            QuibFacebookClient.Instance.LoadFbUserPhoto(user, PhotoDownloaded);
        }
        else if (QuibGameServiceManager.HasInstance && LoginManager.HasInstance && QuibGameServiceManager.Instance.IsConnected)
        {
            IsFbPhoto = false;
            LoginManager.Instance.LoadNativeUserPhoto(PhotoDownloaded);
        }
    }

    void PhotoDownloaded(Photo? photo)
    {
        // The download may end after this object is gone. An invalid picture is ignored, so the
        // former one remains.
        if (this.Exists() && DownloadImage.IsValidTex2D(photo))
        {
            MyPhoto = photo;
            DataRefreshed?.Invoke();
        }
    }

    void Initialize(int levelId)
    {
        Clean();
        // A queued level outside 1 to MAX_LEVELS, such as 0, has no scores to compare, so the
        // board falls back to highest levels and stays so until the next Show.
        highLevelLB |= !QuibasScoreManager.IsLevel(levelId);
        LevelScoreList.AddRange(highLevelLB ? FriendRanking.ByHighestLevel() : FriendRanking.ByScoreOn(levelId));
        // A sequence needs a running component. Otherwise just the list is refilled, and OnEnable
        // comes back here through Activate to make the cards.
        if (IsRunning)
        {
            Run(SpawnToLeaderboard());
        }

        // This does not wait for the cards, which may come in several batches; listeners can rely
        // on LevelScoreList, which is complete by now.
        DataRefreshed?.Invoke();
    }

    void Clean()
    {
        // This has to come first: an earlier spawn that is paused would otherwise go on adding its
        // own missing cards beside those of the new one.
        StopSequences();
        spawnedFriends.ForEach(row => row.SetActive(false));
        LevelScoreList.Clear();
    }

    /// <summary>
    /// Adds the cards that are missing, with pauses to spread the work, and then fills them. With
    /// 14 entries and no cards, the pauses fall where 12, 6 and 0 are still missing, so the batches
    /// are 2, 6 and 6. With enough cards already there, the loop is skipped and filling starts at
    /// once.
    /// </summary>
    IEnumerator<Wait> SpawnToLeaderboard()
    {
        for (var missing = LevelScoreList.Count - spawnedFriends.Count; missing > 0;)
        {
            spawnedFriends.Add(friendTemplate().Inactive().Spawn(parent).Require<QuibasLBFriendUI>());
            if (--missing % RowsPerBatch == 0)
            {
                yield return Wait.Seconds(BatchPause);
            }
        }

        spawnedFriends.FirstOrDefault()?.ropeObj.SetActive(false);
        // Zip ends with the shorter list, so surplus cards from a longer ranking stay hidden, as
        // Clean left them.
        foreach (var (row, entry) in spawnedFriends.Zip(LevelScoreList))
        {
            BG.Active = row.Owner.Active = true;
            row.Initialize(entry);
        }
    }
}
