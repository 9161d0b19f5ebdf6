namespace Fizzmoth.Engine;

/// <summary>Web requests. Each ends on a later step, on the main thread, with an answer, an error or a time-out.</summary>
public static class Web
{
    /// <summary>The address of the maker's server, without a closing slash.</summary>
    public static string Server { get; set; } = "";

    /// <summary>Null while there is no network.</summary>
    public static IWebTransport? Transport { get; set; }

    public static WebCall Get(string url, Action<WebResponse>? done = null) => Send(new WebRequest("GET", url), done);

    public static WebCall Post(string url, byte[] body, IReadOnlyDictionary<string, string> headers, Action<WebResponse>? done = null) =>
        Send(new WebRequest("POST", url) { Body = body, Headers = headers }, done);

    public static WebCall Send(WebRequest request, Action<WebResponse>? done = null) => new(request, Dispatch, done);

    public static bool IsWebAddress(string? url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    static Task<WebResponse> Dispatch(WebRequest request, CancellationToken cancellation) =>
        !IsWebAddress(request.Url) ? Task.FromResult(WebResponse.Failed("Not an http or https address"))
        : Transport is null ? Task.FromResult(WebResponse.Failed("No internet connection"))
        : Transport.Send(request, cancellation);
}
