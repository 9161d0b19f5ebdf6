using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Sandbox.Server;

/// <summary>Gives each account of the social network one user id, and a credential for every login. It keeps only their hashes.</summary>
/// <param name="accountOf">The account that an access token belongs to, or null.</param>
sealed class IdentityService(BackendDatabase database, Func<string, string?> accountOf)
{
    public const string Path = "/identity";
    public const string SocialPrefix = "Facebook.";

    const string Bearer = "Bearer ";
    const int CredentialsKeptPerUser = 20;

    public WebResponse LogIn(WebRequest request)
    {
        var (pool, logins) = request.Read<IdentityRequest>();
        if (pool is null || pool != (string?)SettingsFile.Load<JObject>("identity")["identityPool"])
        {
            throw new RefusalException(404, "No such identity pool");
        }

        if (logins?.GetValueOrDefault(IFederatedCredentials.FacebookProvider) is not { } token || accountOf(token) is not { } account)
        {
            throw new RefusalException(401, "Not authorized");
        }

        var socialId = SocialPrefix + account;
        var user = $"{pool.Split(':')[0]}:{Guid.Parse(Hash(pool + socialId)[..32])}";
        var credential = RandomNumberGenerator.GetHexString(64);
        database.Execute("INSERT INTO credentials VALUES ($0, $1, $2)", Hash(credential), user, socialId);
        database.Execute(
            "DELETE FROM credentials WHERE rowid IN (SELECT rowid FROM credentials WHERE user = $0 ORDER BY rowid DESC LIMIT -1 OFFSET $1)",
            user,
            CredentialsKeptPerUser);
        return SandboxServer.Json(new IdentityAnswer(user, credential));
    }

    /// <summary>Who is calling. A request without a known credential is refused.</summary>
    public Caller CallerOf(WebRequest request)
    {
        var credential = request.Header("Authorization") is { } header && header.StartsWith(Bearer, StringComparison.Ordinal)
            ? header[Bearer.Length..]
            : "";
        return database
            .Query("SELECT user, social_id FROM credentials WHERE hash = $0", row => new Caller(row.GetString(0), row.GetString(1)), Hash(credential))
            .SingleOrDefault() ?? throw new RefusalException(401, "Missing or unknown credential");
    }

    static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>A user, and the account that they logged in with.</summary>
    public sealed record Caller(string UserId, string SocialId);
}
