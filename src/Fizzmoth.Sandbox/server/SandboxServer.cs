using Newtonsoft.Json;

namespace Fizzmoth.Sandbox.Server;

/// <summary>Every HTTP handler of the local backend, one request at a time. The same set answers inside the game and on a socket.</summary>
public sealed class SandboxServer
{
    public const string DefaultAddress = "http://127.0.0.1:8470";
    public const string ProbePath = "/reachability";
    public const string ProbeAnswer = "fizzmoth";
    public const string RemoteConfigPath = "/remote-config";

    readonly List<(string Method, string Path, Func<WebRequest, WebResponse> Handler)> routes = [];

    /// <param name="folder">Where the server keeps its data.</param>
    public SandboxServer(string folder)
    {
        Map("GET", ProbePath, _ => WebResponse.FromText(ProbeAnswer));
        Map("GET", RemoteConfigPath, _ => Json(RemoteConfigValues()));
        Map("GET", DataServer.Prefix, new DataServer(Path.Combine(folder, "files")).Answer);
        Social = new SocialServer(this, folder);
    }

    public SocialServer Social { get; }

    public static Dictionary<string, string?> RemoteConfigValues() => SettingsFile.Load<Dictionary<string, string?>>("remote-config");

    public static WebResponse Json(object body, int status = 200) =>
        WebResponse.FromText(JsonConvert.SerializeObject(body), status, "application/json");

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

        try
        {
            lock (routes)
            {
                return handler(request);
            }
        }
        catch (Exception failure)
        {
            Log.Report(failure);
            return Refusal(500, "Internal error");
        }
    }
}
