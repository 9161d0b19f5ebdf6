using Newtonsoft.Json.Linq;

namespace Fizzmoth.Game.Tests;

/// <summary>Sits between a game and its server: it notes the requests, and can answer some of them itself, or never.</summary>
sealed class Wiretap : IWebTransport
{
    public static readonly Task<WebResponse> Silence = new TaskCompletionSource<WebResponse>().Task;

    readonly IWebTransport network = Web.Transport!;
    readonly List<(float Time, WebRequest Request)> seen = [];

    public Wiretap() => Web.Transport = this;

    /// <summary>By the last word of the path.</summary>
    public Dictionary<string, Task<WebResponse>> Answers { get; } = [];

    public static Task<WebResponse> Saying(string text, int status = 200) => Task.FromResult(WebResponse.FromText(text, status));

    public List<JObject> Bodies(string name) => [.. Calls(name).Select(call => JObject.Parse(call.Request.Text))];

    public List<float> Times(string name) => [.. Calls(name).Select(call => call.Time)];

    public Task<WebResponse> Send(WebRequest request, CancellationToken cancellation)
    {
        seen.Add((Time.Real, request));
        return Answers.GetValueOrDefault(NameOf(request)) ?? network.Send(request, cancellation);
    }

    static string NameOf(WebRequest request) => new Uri(request.Url).Segments[^1];

    IEnumerable<(float Time, WebRequest Request)> Calls(string name) => seen.Where(call => NameOf(call.Request) == name);
}
