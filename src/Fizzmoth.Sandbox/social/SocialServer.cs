using System.Security.Cryptography;
using System.Text;
using System.Web;

namespace Fizzmoth.Sandbox.Server;

/// <summary>The social network's side: it hands out tokens for the test accounts, and answers profiles, friends and pictures.</summary>
public sealed class SocialServer
{
    public const string Prefix = "/graph/";
    public const string FriendsPermission = "user_friends";

    const string Bearer = "Bearer ";
    const int MostFriends = 50;

    // Anyone on the machine may log in, so each account keeps only its latest grants and their known permissions.
    const int GrantsKeptPerAccount = 20;

    static readonly string[] KnownPermissions = ["public_profile", "email", FriendsPermission];

    // By the hash of the token, so that the file lets nobody log in.
    readonly StateFile<Dictionary<string, Grant>> grants;

    internal SocialServer(SandboxServer server, string folder)
    {
        grants = new(Path.Combine(folder, "social-logins.json"));
        Tidy();
        server.Map("GET", Prefix, Picture);
        server.Map("GET", Prefix + "me", Me);
        server.Map("POST", Prefix + "login", Login);
    }

    /// <summary>The id of the account that a token was given to; null for any other text.</summary>
    public string? AccountOf(string? token) => GrantOf(token)?.Account;

    /// <summary>Logs an account in. The test accounts have no passwords.</summary>
    public string IssueToken(string accountId, params string[] permissions)
    {
        string token = RandomNumberGenerator.GetHexString(48, lowercase: true);
        grants.Value[Hash(token)] = new Grant(accountId, [.. permissions.Intersect(KnownPermissions)], DateTime.UtcNow);
        ForgetOldGrants(accountId);
        grants.Save();
        return token;
    }

    /// <summary>Whether the path is that of a test account's picture.</summary>
    public static bool IsPicture(string path) => AccountPictured(path) is not null;

    static TestAccount? AccountPictured(string path) =>
        path.StartsWith(Prefix, StringComparison.Ordinal) && path[Prefix.Length..].Split('/') is [var id, "picture"] ? TestAccount.Find(id) : null;

    static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    static string? Parameter(WebRequest request, string name) => HttpUtility.ParseQueryString(new Uri(request.Url).Query)[name];

    static WebResponse Picture(WebRequest request) => AccountPictured(new Uri(request.Url).AbsolutePath) is { } account
        ? new WebResponse(200, account.Png, "image/png")
        : SandboxServer.Refusal(404, "No such picture");

    static object Describe(TestAccount account, WebRequest request, bool isCaller) => new
    {
        id = account.Id,
        name = account.Name,
        email = isCaller ? account.Email : "",
        gender = isCaller ? account.Gender : SocialGender.Unknown,
        age_range = isCaller ? "21+" : "",
        picture = new Uri(new Uri(request.Url), $"{Prefix}{account.Id}/picture"),
    };

    /// <summary>Brings a file kept by an older server within the bounds.</summary>
    void Tidy()
    {
        // An entry that a hand or a crash left without its members lets nobody log in, and costs only itself.
        foreach (var (hash, grant) in grants.Value.ToList())
        {
            if (TestAccount.Find(grant?.Account) is null)
            {
                grants.Value.Remove(hash);
            }
            else
            {
                grants.Value[hash] = grant! with { Permissions = [.. (grant.Permissions ?? []).Intersect(KnownPermissions)] };
            }
        }

        TestAccount.All.ToList().ForEach(account => ForgetOldGrants(account.Id));
    }

    void ForgetOldGrants(string accountId)
    {
        var old = grants.Value.Where(grant => grant.Value.Account == accountId).OrderByDescending(grant => grant.Value.Issued).Skip(GrantsKeptPerAccount);
        foreach (var (hash, _) in old.ToList())
        {
            grants.Value.Remove(hash);
        }
    }

    Grant? GrantOf(string? token) => string.IsNullOrEmpty(token) ? null : grants.Value.GetValueOrDefault(Hash(token));

    WebResponse Login(WebRequest request) => TestAccount.Find(Parameter(request, "account")) is { } account
        ? WebResponse.FromText(IssueToken(account.Id, (Parameter(request, "scope") ?? "").Split(',')))
        : SandboxServer.Refusal(404, "No such account");

    WebResponse Me(WebRequest request)
    {
        string? header = request.Header("Authorization");
        var grant = GrantOf(header?.StartsWith(Bearer, StringComparison.Ordinal) == true ? header[Bearer.Length..] : null);
        if (grant is null || TestAccount.Find(grant.Account) is not { } caller)
        {
            return SandboxServer.Refusal(401, "Invalid access token");
        }

        if (Parameter(request, "fields") != "friends")
        {
            return SandboxServer.Json(Describe(caller, request, isCaller: true));
        }

        int limit = int.TryParse(Parameter(request, "limit"), out int asked) ? Math.Min(asked, MostFriends) : MostFriends;
        return grant.Permissions.Contains(FriendsPermission)
            ? SandboxServer.Json(new { friends = caller.Friends.Take(limit).Select(friend => Describe(friend, request, isCaller: false)) })
            : SandboxServer.Refusal(403, "The friends permission was not granted");
    }

    /// <param name="Issued">The oldest time for a grant kept before times were.</param>
    sealed record Grant(string Account, string[] Permissions, DateTime Issued);
}
