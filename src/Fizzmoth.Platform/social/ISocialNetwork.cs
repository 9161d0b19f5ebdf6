namespace Fizzmoth.Platform;

/// <summary>The social network's client. It keeps a login from one run to the next.</summary>
public interface ISocialNetwork
{
    event Action? Initialized;

    event Action<SocialResult>? LoginCompleted;

    event Action? LoggedOut;

    /// <summary>Ends every <see cref="LoadUser"/>, whether or not it succeeded.</summary>
    event Action<SocialResult>? UserLoaded;

    event Action<SocialResult>? FriendsLoaded;

    bool IsLoggedIn { get; }

    SocialAccessToken? AccessToken { get; }

    /// <summary>The player's profile, once it has been loaded.</summary>
    SocialUser? User { get; }

    /// <summary>The player's friends by id, once they have been loaded.</summary>
    IReadOnlyDictionary<string, SocialUser>? Friends { get; }

    IReadOnlyList<string> FriendIds { get; }

    /// <summary>Where the network answers queries, without a closing slash.</summary>
    string GraphAddress { get; }

    void Initialize();

    /// <summary>Asks the player to log in and to grant the configured permissions.</summary>
    void Login();

    void Logout();

    void LoadUser();

    void LoadFriends(int limit);

    /// <param name="method">"GET", "POST" or "DELETE".</param>
    void Query(string query, string method, Action<SocialResult> done);

    void ShareLink(SocialPost post, Action<SocialResult> done);

    void PostToFriend(string friendId, SocialPost post, Action<SocialResult> done);

    void SendAppRequest(AppRequest request, Action<SocialResult>? done);
}
