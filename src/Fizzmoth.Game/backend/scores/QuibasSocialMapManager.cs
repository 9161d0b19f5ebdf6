/*
 * Keeps a dictionary of social accounts, saved in the preferences, and derives from it a second
 * one with a single map for each backend user. Initialize restores the saved maps, subscribes to
 * the network events and asks for the friends that are already there. The friend handlers pass
 * prefixed ids to the backend's score loader, and maps enter through SocialMapsLoaded, which
 * merges them, rebuilds the user index and saves. A login goes the other way: after a delay it
 * refreshes the score saver, while GetSocialMapsToUpload supplies the player's own maps.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Knows which backend user stands behind each social account, and has the friends of both networks loaded.</summary>
public sealed class QuibasSocialMapManager : Component
{
    public const string FACEBOOK_PREFIX = "Facebook.";
    public const string TWITTER_PREFIX = "Twitter.";
    public const string GOOGLE_PREFIX = "Google.";
    public const string GAME_CENTER_PREFIX = "GameCenter.";
    public const string EDITOR_PREFIX = "Editor.";

    const string PP_KEY = "SocialIdMapKey";
    /// <summary>
    /// A further login within this delay cancels the pending refresh and starts the wait again, so
    /// a burst of logins ends in one refresh.
    /// </summary>
    const float SubmitDelay = 10;

    /// <summary>
    /// Keyed by the prefixed social id, so equal ids from two networks can't collide. UserIdMap is
    /// derived from this, so a change here has to be followed by SocialIdMapUpdated, which also
    /// saves it.
    /// </summary>
    Dictionary<string, QuibasSocialMap> SocialIdMap = [];
    int? tweenId;

    /// <summary>One map for each user: the social network's, where there is one.</summary>
    public Dictionary<string, QuibasSocialMap> UserIdMap { get; private set; } = [];

    /// <summary>Every known user, the player too.</summary>
    public IReadOnlyCollection<string> FriendIds => UserIdMap.Keys;

    static Quibas Backend => Quibas.Instance;

    public static string GetNativeSocialId(string id) => GOOGLE_PREFIX + id;

    public static string GetFbSocialId(string id) => FACEBOOK_PREFIX + id;

    public static string GetTwitterSocialId(string id) => TWITTER_PREFIX + id;

    public static bool IsFbMap(QuibasSocialMap map) => map.SocialId?.StartsWith(FACEBOOK_PREFIX, StringComparison.Ordinal) == true;

    public void Initialize()
    {
        SocialIdMap = QuibJsonConvert.DeserializePrefsMap<QuibasSocialMap>(PP_KEY);
        SocialIdMapUpdated();
        // Removing a handler that isn't attached does nothing, so this is harmless the first time
        // and keeps a second Initialize from attaching each handler twice.
        StopListening();
        QuibGameServiceManager.OnPlayerConnected += SubmitSocialMap;
        QuibGameServiceManager.ActionFriendsListLoaded += NativeFriendsLoaded;
        Phone.Social.UserLoaded += OnFBLogin;
        Phone.Social.FriendsLoaded += OnFbFriendsLoaded;
        QuibFacebookClient.OnCrossIdsLoaded += OnCrossIdsLoaded;
        // Friends that were loaded before the handlers were attached raise no further event, so
        // they are asked for here.
        Refresh();
    }

    public void Refresh()
    {
        // The handlers ignore their argument and read the current friend lists, so null will do.
        // Each does nothing while its list is empty or the backend isn't connected.
        NativeFriendsLoaded(null);
        OnFbFriendsLoaded(null);
        OnCrossIdsLoaded();
    }

    public string? GetUserId(string socialId) => SocialIdMap.GetValueOrDefault(socialId)?.UserId;

    /// <summary>The player's own maps that are new or changed. They count as known from now on, whatever becomes of the upload.</summary>
    public List<QuibasSocialMap> GetSocialMapsToUpload(bool forceUpload)
    {
        // An account that isn't known yet compares with null and counts as changed. The list must
        // be filled before SocialMapsLoaded runs: a lazy query would be evaluated after the maps
        // had become known, and would find nothing new.
        List<QuibasSocialMap> maps = [.. OwnMaps().Where(map => forceUpload || !map.IsSame(SocialIdMap.GetValueOrDefault(map.SocialId!)))];
        SocialMapsLoaded(maps);
        return maps;
    }

    public void SocialMapsLoaded(IReadOnlyList<QuibasSocialMap?>? maps)
    {
        if (maps is null)
        {
            return;
        }

        QuibLog.Info(" Friends from quibas: " + Privacy.MaskEmails(maps.ToQuibString()));
        foreach (var map in maps)
        {
            // Null entries and maps without a social id are skipped. Where an id occurs twice, the
            // later map replaces the earlier one.
            if (map is { SocialId.Length: > 0 })
            {
                SocialIdMap[map.SocialId] = map;
            }
        }

        SocialIdMapUpdated();
    }

    public void DeleteLocal()
    {
        // The update that follows also saves the empty dictionary, without which the next
        // Initialize would bring the old maps back.
        SocialIdMap.Clear();
        SocialIdMapUpdated();
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>
    /// Yields no map, one or two: a network is passed over unless its manager exists and the player
    /// is known there. The backend's user id is read at the time of the enumeration.
    /// </summary>
    static IEnumerable<QuibasSocialMap> OwnMaps()
    {
        if (QuibGameServiceManager.HasInstance && QuibGameServiceManager.Instance is { IsConnected: true } games)
        {
            yield return new() { SocialId = GetNativeSocialId(games.PlayerId), UserId = Backend.UserId, Name = Members.Known(games.PlayerName) };
        }

        if (FacebookManager.HasInstance && FacebookManager.Instance.UserId is { Length: > 0 } id && Phone.Social.User is { } user)
        {
            yield return new()
            {
                SocialId = GetFbSocialId(id),
                UserId = Backend.UserId,
                Name = Members.Known(user.Name),
                Email = Members.Known(user.Email),
                PhotoUrl = Members.Known(QuibFacebookClient.Instance.GetProfilePicUrl(user)),
            };
        }
    }

    static void NativeFriendsLoaded(GameServiceResult? result)
    {
        if (QuibGameServiceManager.HasInstance && QuibGameServiceManager.Instance.FriendsList is { Count: > 0 } friends && Backend.IsConnected)
        {
            Backend.ScoreLoader.LoadSocialIds(friends.Select(GetNativeSocialId));
        }
    }

    static void OnFbFriendsLoaded(SocialResult? result)
    {
        if (Phone.Social.FriendIds is { Count: > 0 } friends && Backend.IsConnected)
        {
            // The player's own id goes along with the friends', so the player's own map is asked
            // for too.
            Backend.ScoreLoader.LoadSocialIds(friends.Append(FacebookManager.Instance.UserId).Select(GetFbSocialId));
        }
    }

    static void OnCrossIdsLoaded()
    {
        if (QuibFacebookClient.HasInstance && QuibFacebookClient.Instance.FbCrossIdList is { Count: > 0 } ids && Backend.IsConnected)
        {
            // Entries of the running game are left out, since the plain social ids already cover
            // it.
            var elsewhere = ids.Where(id => id.GameId != Backend.GameId).Select(id => new SocialKey(FACEBOOK_PREFIX + id.FbId, id.GameId));
            Backend.ScoreLoader.LoadCrossUserData(elsewhere, loadNow: false);
        }
    }

    void OnFBLogin(SocialResult result) => SubmitSocialMap();

    void SubmitSocialMap()
    {
        Tween.Cancel(tweenId);
        tweenId = Tween.After(Owner, SubmitDelay, Backend.ScoreSaver.Refresh).Id;
    }

    void SocialIdMapUpdated()
    {
        // A new dictionary is built, so a FriendIds collection taken earlier keeps showing the old
        // users.
        UserIdMap = [];
        foreach (var map in SocialIdMap.Values.Where(map => !string.IsNullOrEmpty(map.UserId)))
        {
            // A Facebook map takes the place of whatever the user has, and any other map is taken
            // only when the user has none. With Google.7 and Facebook.9 both standing for user A,
            // Facebook.9 is kept in either order.
            if (IsFbMap(map) || !UserIdMap.ContainsKey(map.UserId!))
            {
                UserIdMap[map.UserId!] = map;
            }
            else
            {
                QuibLog.Info("rejecting map: " + map);
            }
        }

        QuibLog.Info(" SocialIdMapUpdated: MyFriends = " + FriendIds.ToQuibString());
        Prefs.SetString(PP_KEY, QuibJsonConvert.Serialize(SocialIdMap));
    }

    /// <summary>
    /// Has to mirror the subscriptions in Initialize: a handler missing here would run twice after
    /// a second Initialize, and would still be called after the component is destroyed.
    /// </summary>
    void StopListening()
    {
        QuibGameServiceManager.OnPlayerConnected -= SubmitSocialMap;
        QuibGameServiceManager.ActionFriendsListLoaded -= NativeFriendsLoaded;
        Phone.Social.UserLoaded -= OnFBLogin;
        Phone.Social.FriendsLoaded -= OnFbFriendsLoaded;
        QuibFacebookClient.OnCrossIdsLoaded -= OnCrossIdsLoaded;
    }
}
