/*
 * Keeps the player's login to the test social network, and asks its server for the profile and the
 * friends. Initialize brings back a kept token; Login runs from the dialogs to Authorize, which
 * fetches a token that Keep holds in memory and on disk. LoadUser and LoadFriends share Load,
 * while posts and invitations pass through AsPlayer to the dialogs. Outcomes come back later,
 * through the events or the callback given.
 */
using Newtonsoft.Json;

namespace Fizzmoth.Sandbox;

/// <summary>The social network's client: the kept login, and the queries that go to the server.</summary>
sealed class SandboxSocialNetwork(SandboxPhone phone) : ISocialNetwork
{
    const string ProfileFields = "id,name,first_name,last_name,email,gender,birthday,age_range,location,picture";

    readonly Settings settings = SettingsFile.Load<Settings>("social");
    readonly StateFile<KeptLogin> kept = phone.State<KeptLogin>("social");
    readonly SocialDialogs dialogs = new(phone.Outbox("social"));

    public event Action? Initialized;

    public event Action<SocialResult>? LoginCompleted;

    public event Action? LoggedOut;

    public event Action<SocialResult>? UserLoaded;

    public event Action<SocialResult>? FriendsLoaded;

    public bool IsLoggedIn => AccessToken is not null;

    public SocialAccessToken? AccessToken { get; private set; }

    public SocialUser? User { get; private set; }

    public IReadOnlyDictionary<string, SocialUser>? Friends { get; private set; }

    public IReadOnlyList<string> FriendIds => [.. Friends?.Keys ?? []];

    public string GraphAddress => settings.GraphAddress;

    /// <summary>
    /// Looked up afresh at each use, and null when nobody is logged in or the id belongs to no test
    /// account.
    /// </summary>
    TestAccount? Account => TestAccount.Find(AccessToken?.UserId);

    public void Initialize() => Stage.Post(() =>
    {
        // Both id and token are needed to restore a login. Initialized is raised either way, so
        // listeners must look at IsLoggedIn.
        if (kept.Value is { UserId: { } id, Token: { } token })
        {
            AccessToken = new SocialAccessToken(id, token, kept.Value.Permissions);
        }

        Log.Guard(Initialized);
    });

    /// <summary>
    /// A cancelled dialog reports straight to LoginCompleted; a granted one goes to Authorize,
    /// which raises the event once the server has answered.
    /// </summary>
    public void Login() => Stage.Post(() => dialogs.Login(Account, settings.Permissions, Authorize, result => Log.Guard(LoginCompleted, result)));

    public void Logout()
    {
        // The login is gone when this method returns, though LoggedOut is raised later. An answer
        // still on its way is then dropped by Load, as its asker no longer matches.
        Keep(null);
        (User, Friends) = (null, null);
        Stage.Post(() => Log.Guard(LoggedOut));
    }

    public void LoadUser() => Load<Person>($"/me?fields={ProfileFields}", person => User = person.ToUser(), result => Log.Guard(UserLoaded, result));

    /// <summary>
    /// DistinctBy is needed because ToDictionary throws on a repeated id.
    /// </summary>
    public void LoadFriends(int limit) => Load<FriendList>(
        $"/me?fields=friends&limit={limit}",
        list => Friends = list.Friends.Select(friend => friend.ToUser()).DistinctBy(friend => friend.Id).ToDictionary(friend => friend.Id),
        result => Log.Guard(FriendsLoaded, result));

    /// <summary>
    /// The slash is trimmed so that "/me" and "me" reach the same address. Without a login the
    /// request still goes out, with no token after "Bearer".
    /// </summary>
    public void Query(string query, string method, Action<SocialResult> done) => Web.Send(
        new WebRequest(method, $"{GraphAddress}/{query.TrimStart('/')}")
        {
            Headers = new Dictionary<string, string> { ["Authorization"] = $"Bearer {AccessToken?.Text}" },
        },
        response => done(new SocialResult { Error = response.Error, RawText = response.Text }));

    public void ShareLink(SocialPost post, Action<SocialResult> done) => AsPlayer(done, author => dialogs.Post(author, null, post, done));

    public void PostToFriend(string friendId, SocialPost post, Action<SocialResult> done) =>
        AsPlayer(done, author => dialogs.Post(author, friendId, post, done));

    public void SendAppRequest(AppRequest request, Action<SocialResult>? done) => AsPlayer(done, sender => dialogs.Invite(sender, request, done));

    void AsPlayer(Action<SocialResult>? failed, Action<TestAccount> open) => Stage.Post(() =>
    {
        // Checked when the posted action runs, not when the method was called, so a logout in
        // between is noticed.
        if (Account is { } account && phone.Network.Online)
        {
            open(account);
        }
        else
        {
            failed?.Invoke(new SocialResult { Error = IsLoggedIn ? "No connection" : "Not logged in" });
        }
    });

    void Authorize(TestAccount account, string[] permissions) =>
        Query($"/login?account={account.Id}&scope={Uri.EscapeDataString(string.Join(',', permissions))}", "POST", result =>
        {
            // The length is tested as well because All is true for an empty text. An answer that
            // fails leaves an earlier login as it was.
            if (result.IsSuccess && result.RawText.Length > 0 && result.RawText.All(char.IsAsciiHexDigit))
            {
                Keep(new SocialAccessToken(account.Id, result.RawText, permissions));
            }

            Log.Guard(LoginCompleted, new SocialResult { Error = result.Error ?? (IsLoggedIn ? null : "No access token") });
        });

    /// <summary>
    /// Null clears the login. The kept value is changed in place and then saved, so memory and file
    /// agree.
    /// </summary>
    void Keep(SocialAccessToken? token)
    {
        AccessToken = token;
        (kept.Value.UserId, kept.Value.Token, kept.Value.Permissions) = (token?.UserId, token?.Text, token?.Permissions);
        kept.Save();
    }

    void Load<T>(string query, Action<T> keep, Action<SocialResult> done)
    {
        // Remembered so that one player's answer is not kept for another who logged in meanwhile.
        // Only the id is compared, so a new token for the same player does no harm.
        string? asker = AccessToken?.UserId;
        Query(query, "GET", result =>
        {
            if (result.IsSuccess && asker == AccessToken?.UserId && Parse<T>(result.RawText) is { } answer)
            {
                // Kept before it is reported, so a listener already finds the new User or Friends.
                keep(answer);
                done(result);
            }
            else
            {
                done(result with { Error = result.Error ?? "No usable answer" });
            }
        });
    }

    /// <summary>
    /// Gives null for malformed JSON and for an answer that lacks a required member, and Load
    /// reports both as unusable.
    /// </summary>
    static T? Parse<T>(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    internal sealed record Settings(string GraphAddress, string[] Permissions);

    sealed class KeptLogin
    {
        public string? UserId { get; set; }

        public string? Token { get; set; }

        public IReadOnlyList<string>? Permissions { get; set; }
    }

    /// <summary>
    /// Required, so an answer without the list fails to parse instead of passing for a player with
    /// no friends.
    /// </summary>
    sealed record FriendList([property: JsonRequired] Person[] Friends);

    sealed record Person(
        [property: JsonRequired] string Id,
        string? Name,
        string? Email,
        SocialGender Gender,
        [property: JsonProperty("age_range")] string? AgeRange,
        string? Picture)
    {
        public SocialUser ToUser() =>
            new(Id, Name ?? "") { Email = Email ?? "", Gender = Gender, AgeRange = AgeRange ?? "", PictureUrl = Picture ?? "" };
    }
}
