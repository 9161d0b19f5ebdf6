using System.Text;
using Fizzmoth.Sandbox.Server;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Tools;

/// <summary>Another player, as the server sees one: logged in with a test account, and calling functions without a game.</summary>
public sealed class BackendCaller
{
    readonly SandboxServer server;

    public BackendCaller(SandboxServer server, string account)
    {
        this.server = server;
        SocialId = QuibasSocialMapManager.GetFbSocialId(account);
        var token = Post(server, $"/graph/login?account={account}&scope=user_friends", "").Text;
        var identity = JObject.Parse(Post(server, "/identity", LoginWith(token)).Text);
        (UserId, Credential) = ((string)identity["IdentityId"]!, (string)identity["Credential"]!);
        PhotoUrl = $"{Web.Server}/graph/{account}/picture?width=128&height=128";
    }

    public string UserId { get; }

    public string SocialId { get; }

    public string Credential { get; }

    public string PhotoUrl { get; init; }

    public static object LoginWith(string token) => new
    {
        IdentityPoolId = Communicator.QUIBAS_IDENTITY,
        Logins = new Dictionary<string, string> { [IFederatedCredentials.FacebookProvider] = token },
    };

    /// <param name="body">A text goes as it is, anything else as JSON.</param>
    public static WebResponse Post(SandboxServer server, string path, object body, params (string Name, string Value)[] headers) =>
        server.Answer(new WebRequest("POST", SandboxServer.DefaultAddress + path)
        {
            Body = Encoding.UTF8.GetBytes(body as string ?? JsonConvert.SerializeObject(body)),
            Headers = headers.ToDictionary(),
        });

    public WebResponse Call(string function, object body) => Post(server, "/functions/" + function, body, ("Authorization", "Bearer " + Credential));

    /// <summary>Uploads this player's social map, and a score for each level from the first.</summary>
    public WebResponse Save(string name, params int[] scores) => Call("SaveScore", new
    {
        GameId = QuibasAPISetting.getGameId(),
        UserId,
        SocialMaps = new[] { new { SocialId, UserId, Name = name, PhotoUrl, Email = "player@example.com" } },
        Scores = scores.Select((score, index) => new { LevelId = index + 1, ScoreValue = score }),
    });
}
