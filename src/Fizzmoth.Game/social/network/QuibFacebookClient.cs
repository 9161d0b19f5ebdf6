namespace Fizzmoth.Game.Social;

/// <summary>What the social network's client does not answer itself: granted permissions and profile pictures.</summary>
public sealed class QuibFacebookClient : QuibSingleton<QuibFacebookClient>
{
    readonly List<string> permissions = [];

    /// <summary>For whoever comes to fill <see cref="QuibInvitableFriends"/>; the network offers no such list.</summary>
    public static event Action OnInvitableFriendsLoaded = () => { };

    /// <summary>For whoever comes to fill <see cref="FbCrossIdList"/>; the network offers no such list.</summary>
    public static event Action OnCrossIdsLoaded = () => { };

    public bool HasFriendsPermission => IsGranted("user_friends");

    public bool CanPost => IsGranted("publish_actions");

    public Dictionary<string, SocialUser> QuibInvitableFriends { get; } = [];

    public IReadOnlyList<SocialUser> QuibInvitableFriendsList => [.. QuibInvitableFriends.Values];

    public List<FbCrossId> FbCrossIdList { get; } = [];

    public void LoadPermissions()
    {
        permissions.Clear();
        permissions.AddRange(Phone.Social.AccessToken?.Permissions ?? []);
    }

    public string GetProfilePicUrl(SocialUser user) =>
        user.Id == Phone.Social.AccessToken?.UserId || Phone.Social.Friends?.ContainsKey(user.Id) == true
            ? $"{Phone.Social.GraphAddress}/{Uri.EscapeDataString(user.Id)}/picture?width=128&height=128"
            : user.PictureUrl;

    public void LoadFbUserPhoto(SocialUser user, Action<Photo?> downloaded) =>
        DownloadImage.Instance.DownloadPortrait(GetProfilePicUrl(user), downloaded, memory: true);

    bool IsGranted(string permission) => Phone.Social.IsLoggedIn && permissions.Contains(permission);
}
