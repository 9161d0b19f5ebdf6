using Newtonsoft.Json;

namespace Fizzmoth.Sandbox.Server;

/// <summary>Every HTTP handler of the local backend, one request at a time. The same set answers inside the game and on a socket.</summary>
public sealed class SandboxServer : IDisposable
{
    public const string DefaultAddress = "http://127.0.0.1:8470";
    public const string ProbePath = "/reachability";
    public const string ProbeAnswer = "fizzmoth";
    public const string RemoteConfigPath = "/remote-config";

    /// <summary>Holds a score for every level there is, twice over.</summary>
    public const int LargestBody = 2 << 20;

    static readonly JsonSerializerSettings WithoutNulls = new() { NullValueHandling = NullValueHandling.Ignore };

    readonly List<(string Method, string Path, Func<WebRequest, WebResponse> Handler)> routes = [];
    readonly BackendDatabase database;

    /// <param name="folder">Where the server keeps its data.</param>
    public SandboxServer(string folder)
    {
        Map("GET", ProbePath, _ => WebResponse.FromText(ProbeAnswer));
        Map("GET", RemoteConfigPath, _ => Json(RemoteConfigValues()));
        Map("GET", DataServer.Prefix, new DataServer(Path.Combine(folder, "files")).Answer);
        Social = new SocialServer(this, folder);

        database = new BackendDatabase(Path.Combine(folder, "backend.db"));
        var identities = new IdentityService(database, Social.AccountOf);
        var scores = new ScoreService(database, identities);
        Map("POST", IdentityService.Path, identities.LogIn);
        Map("POST", ScoreService.Prefix + "SaveScore", scores.Save);
        Map("POST", ScoreService.Prefix + "LoadScore", scores.Load);
        Map("POST", DeviceService.Path, new DeviceService(database).Answer);
    }

    public SocialServer Social { get; }

    public static Dictionary<string, string?> RemoteConfigValues() => SettingsFile.Load<Dictionary<string, string?>>("remote-config");

    public static WebResponse Json(object body, int status = 200) =>
        WebResponse.FromText(JsonConvert.SerializeObject(body, WithoutNulls), status, "application/json");

    public static WebResponse Refusal(int status, string reason) => Json(new { message = reason }, status);

    /// <summary>A path that ends in a slash also takes all below it. Of two handlers that fit, the later one answers.</summary>
    public void Map(string method, string path, Func<WebRequest, WebResponse> handler) => routes.Insert(0, (method, path, handler));

    public WebResponse Answer(WebRequest request)
    {
        string path = new Uri(request.Url).AbsolutePath;
        var fitting = routes.FindAll(route => route.Path.EndsWith('/') ? path.StartsWith(route.Path, StringComparison.Ordinal) : path == route.Path);
        if (fitting.Find(route => route.Method == request.Method).Handler is not { } handler)
        {
            return fitting.Count > 0 ? Refusal(405, "Method not allowed") : Refusal(404, "Not found");
        }

        if (request.Body?.Length > LargestBody)
        {
            return Refusal(413, "The body is too large");
        }

        try
        {
            lock (routes)
            {
                return handler(request);
            }
        }
        catch (RefusalException refusal)
        {
            return Refusal(refusal.Status, refusal.Message);
        }
        catch (Exception failure)
        {
            Log.Report(failure);
            return Refusal(500, "Internal error");
        }
    }

    public void Dispose() => database.Dispose();
}
