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

    /// <summary>Enough for any request but the functions'.</summary>
    const int SmallBody = 64 << 10;

    static readonly JsonSerializerSettings WithoutNulls = new() { NullValueHandling = NullValueHandling.Ignore };

    readonly List<Route> routes = [];
    readonly BackendDatabase database;

    /// <param name="folder">Where the server keeps its data.</param>
    public SandboxServer(string folder)
    {
        Map("GET", ProbePath, _ => WebResponse.FromText(ProbeAnswer));
        Map("GET", RemoteConfigPath, _ => Json(RemoteConfigValues()));
        Map("GET", DataServer.Prefix, new DataServer(Path.Combine(folder, "files")).Answer);
        Social = new SocialServer(this, folder);

        database = BackendDatabase.Open(Path.Combine(folder, "backend.db"));
        var identities = new IdentityService(database, Social.AccountOf);
        var scores = new ScoreService(database, identities);
        var devices = new DeviceService(database);
        Map("POST", IdentityService.Path, identities.LogIn);
        Map("POST", ScoreService.Prefix + "SaveScore", scores.Save, LargestBody, request => identities.CallerOf(request));
        Map("POST", ScoreService.Prefix + "LoadScore", scores.Load, LargestBody, request => identities.CallerOf(request));
        Map("POST", DeviceService.Path, devices.Answer, gate: DeviceService.RequireApiKey);
    }

    public SocialServer Social { get; }

    public static Dictionary<string, string?> RemoteConfigValues() => SettingsFile.Load<Dictionary<string, string?>>("remote-config");

    public static WebResponse Json(object body, int status = 200) =>
        WebResponse.FromText(JsonConvert.SerializeObject(body, WithoutNulls), status, "application/json");

    public static WebResponse Refusal(int status, string reason) => Json(new { message = reason }, status);

    /// <summary>A path that ends in a slash also takes all below it. Of two handlers that fit, the later one answers.</summary>
    /// <param name="gate">Refuses, by throwing a <see cref="RefusalException"/>, a caller who may not call the handler, from
    /// the address and headers alone.</param>
    public void Map(string method, string path, Func<WebRequest, WebResponse> handler, int largestBody = SmallBody, Action<WebRequest>? gate = null) =>
        routes.Insert(0, new Route(method, path, handler, largestBody, gate));

    /// <summary>The refusal that the address and the headers call for, so that a body nobody may send is never read.</summary>
    /// <param name="length">Of the body, where it is known.</param>
    /// <param name="largestBody">What the handler takes, where nothing is refused.</param>
    public WebResponse? Screen(WebRequest request, long? length, out int largestBody)
    {
        var refusal = Screen(request, length, out Route route);
        largestBody = route.LargestBody;
        return refusal;
    }

    public WebResponse Answer(WebRequest request)
    {
        if (Screen(request, request.Body?.Length ?? 0, out Route route) is { } refusal)
        {
            return refusal;
        }

        return Guarded(() => route.Handler(request))!;
    }

    public void Dispose() => database.Dispose();

    static bool IsOwnOrigin(string origin, Uri address) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var page) && page.Scheme == address.Scheme && page.Authority == address.Authority;

    WebResponse? Screen(WebRequest request, long? length, out Route route)
    {
        route = default;
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var address))
        {
            return Refusal(400, "Not an address");
        }

        // A web page that the player visits may send simple requests here; the game sends no Origin at all.
        if (request.Header("Origin") is { } origin && !IsOwnOrigin(origin, address))
        {
            return Refusal(403, "Requests from web pages are refused");
        }

        string path = address.AbsolutePath;
        var fitting = routes.FindAll(each => each.Path.EndsWith('/') ? path.StartsWith(each.Path, StringComparison.Ordinal) : path == each.Path);
        route = fitting.Find(each => each.Method == request.Method);
        if (route.Handler is null)
        {
            return fitting.Count > 0 ? Refusal(405, "Method not allowed") : Refusal(404, "Not found");
        }

        if (length > route.LargestBody)
        {
            return Refusal(413, "The body is too large");
        }

        var gate = route.Gate;
        return gate is null ? null : Guarded(() =>
        {
            gate(request);
            return null;
        });
    }

    /// <summary>The work's answer, or the refusal or error that it ended in.</summary>
    WebResponse? Guarded(Func<WebResponse?> work)
    {
        try
        {
            lock (routes)
            {
                return work();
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

    readonly record struct Route(string Method, string Path, Func<WebRequest, WebResponse> Handler, int LargestBody, Action<WebRequest>? Gate);
}
