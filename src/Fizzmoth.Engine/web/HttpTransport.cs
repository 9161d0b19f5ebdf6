/*
 * Sends a WebRequest through one shared HttpClient and turns what comes back into a WebResponse.
 * Send builds the message with ToMessage, waits for the whole body and answers with the status,
 * bytes and content type; the network, cancellation and format errors it catches become a
 * WebResponse.Failed with status 0. The client has no time limit of its own, so giving up on a
 * slow server is left to the caller's token.
 */
namespace Fizzmoth.Engine;

/// <summary>Requests over real sockets.</summary>
public sealed class HttpTransport : IWebTransport, IDisposable
{
    const int LargestAnswer = 32 << 20;

    // A redirect would take the request to an address that nobody checked.
    readonly HttpClient client = new(new SocketsHttpHandler { Proxy = new DirectToLoopback(), AllowAutoRedirect = false })
    {
        MaxResponseContentBufferSize = LargestAnswer,
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// Changed with Interlocked because sends can overlap and finish on pool threads; the finally
    /// in Send pairs each increment with a decrement.
    /// </summary>
    int inFlight;

    public bool IsBusy => inFlight > 0;

    public async Task<WebResponse> Send(WebRequest request, CancellationToken cancellation)
    {
        Interlocked.Increment(ref inFlight);
        try
        {
            using var message = ToMessage(request);
            // This overload buffers the whole body before it returns, so an answer above 32 MB (32
            // << 20 bytes) throws HttpRequestException here and ends as a failure.
            using var answer = await client.SendAsync(message, cancellation).ConfigureAwait(false);
            byte[] body = await answer.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            return new WebResponse((int)answer.StatusCode, body, answer.Content.Headers.ContentType?.ToString() ?? "");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or OperationCanceledException or FormatException)
        {
            return WebResponse.Failed(failure.Message);
        }
        finally
        {
            Interlocked.Decrement(ref inFlight);
        }
    }

    public void Dispose() => client.Dispose();

    static HttpRequestMessage ToMessage(WebRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body is { } body)
        {
            message.Content = new ByteArrayContent(body);
            message.Headers.TransferEncodingChunked = request.Chunked;
        }

        foreach (var (name, value) in request.Headers)
        {
            // HttpClient keeps headers that describe the body, such as Content-Type, on the
            // content and refuses them on the message; without a body they are dropped.
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
            {
                message.Content?.Headers.Add(name, value);
            }
            else
            {
                message.Headers.Add(name, value);
            }
        }

        return message;
    }

    /// <summary>The system's proxy, which left to itself would also be sent what is meant for this machine.</summary>
    sealed class DirectToLoopback : System.Net.IWebProxy
    {
        public System.Net.ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
