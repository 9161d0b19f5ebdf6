using System.Net;
using Fizzmoth.Sandbox.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Hosting;
using WebRequest = Fizzmoth.Engine.WebRequest;
using WebResponse = Fizzmoth.Engine.WebResponse;

namespace Fizzmoth.Tools;

/// <summary>Puts the local backend on a socket that only this machine can reach.</summary>
/// <remarks>Anyone on the machine can connect, so what a connection may hold is bounded: a body is read only once its
/// request may be answered at all, and only for so long, and only so many connections are kept.</remarks>
public sealed class LoopbackHost : IDisposable
{
    /// <summary>Far more than the games of one machine open, and few enough that bodies held to the last cannot crowd memory.</summary>
    public const int MostConnections = 100;

    readonly WebApplication app;
    readonly SandboxServer server;
    readonly TimeSpan bodyDeadline;

    /// <param name="port">0 for any free one.</param>
    /// <param name="bodyDeadline">For the whole of a body, however steadily it comes: by default 10 seconds, which the largest
    /// body takes on the slowest link a game here would use.</param>
    public LoopbackHost(int port, SandboxServer server, TimeSpan? bodyDeadline = null, int mostConnections = MostConnections)
    {
        this.server = server;
        this.bodyDeadline = bodyDeadline ?? TimeSpan.FromSeconds(10);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = SandboxServer.LargestBody;
            kestrel.Limits.MaxConcurrentConnections = mostConnections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
            kestrel.Limits.RequestHeadersTimeout = this.bodyDeadline;
        });
        app = builder.Build();
        app.Run(Relay);
        app.Start();
    }

    public string Address => app.Urls.Single();

    /// <summary>Returns on Ctrl+C or SIGTERM.</summary>
    public void WaitForShutdown() => app.WaitForShutdown();

    public void Dispose() => ((IDisposable)app).Dispose();

    async Task Relay(HttpContext context)
    {
        WebResponse response;
        try
        {
            response = await Answer(context);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Report(failure);
            response = SandboxServer.Refusal(500, "Internal error");
        }

        // A refused body may still be on its way; reading it would only let the sender hold the connection.
        if (response.Status >= 400)
        {
            context.Response.Headers.Connection = "close";
        }

        context.Response.StatusCode = response.Status;
        context.Response.ContentType = response.ContentType;
        await context.Response.Body.WriteAsync(response.Body);
    }

    async Task<WebResponse> Answer(HttpContext context)
    {
        var request = context.Request;

        // A web page can point a name of its own at this machine, and would then be allowed to read the answers.
        if (request.Host.Host is not ("127.0.0.1" or "localhost") || request.Host.Port is <= 0 or > IPEndPoint.MaxPort)
        {
            return SandboxServer.Refusal(421, "This server answers only as 127.0.0.1 or localhost, on a port of its own");
        }

        var head = new WebRequest(request.Method, request.GetEncodedUrl())
        {
            Headers = request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString()),
        };
        if (server.Screen(head, request.ContentLength, out int largestBody) is { } refusal)
        {
            return refusal;
        }

        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
        {
            size.MaxRequestBodySize = largestBody;
        }

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        deadline.CancelAfter(bodyDeadline);
        try
        {
            return server.Answer(head with { Body = await ReadBody(request, deadline.Token) });
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            return SandboxServer.Refusal(408, "The body did not arrive in time");
        }
        catch (BadHttpRequestException failure)
        {
            return SandboxServer.Refusal(failure.StatusCode, failure.Message);
        }
        catch (IOException failure)
        {
            // Such as a chunk whose size does not fit in a number.
            return SandboxServer.Refusal(400, failure.Message);
        }
    }

    static async Task<byte[]> ReadBody(HttpRequest request, CancellationToken cancellation)
    {
        if (request.ContentLength is { } length)
        {
            var body = new byte[length];
            await request.Body.ReadExactlyAsync(body, cancellation);
            return body;
        }

        using var unsized = new MemoryStream();
        await request.Body.CopyToAsync(unsized, cancellation);
        return unsized.ToArray();
    }
}
