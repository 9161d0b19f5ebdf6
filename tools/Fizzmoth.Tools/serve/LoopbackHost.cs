using System.Net;
using Fizzmoth.Sandbox.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.Extensions.Hosting;
using WebRequest = Fizzmoth.Engine.WebRequest;
using WebResponse = Fizzmoth.Engine.WebResponse;

namespace Fizzmoth.Tools;

/// <summary>Puts a set of handlers on a socket that only this machine can reach.</summary>
public sealed class LoopbackHost : IDisposable
{
    readonly WebApplication app;

    /// <param name="port">0 for any free one.</param>
    public LoopbackHost(int port, Func<WebRequest, WebResponse> answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = SandboxServer.LargestBody;
        });
        app = builder.Build();
        app.Run(context => Relay(context, answer));
        app.Start();
    }

    public string Address => app.Urls.Single();

    /// <summary>Returns on Ctrl+C or SIGTERM.</summary>
    public void WaitForShutdown() => app.WaitForShutdown();

    public void Dispose() => ((IDisposable)app).Dispose();

    static async Task Relay(HttpContext context, Func<WebRequest, WebResponse> answer)
    {
        var response = await Answer(context.Request, answer);
        context.Response.StatusCode = response.Status;
        context.Response.ContentType = response.ContentType;
        await context.Response.Body.WriteAsync(response.Body);
    }

    static async Task<WebResponse> Answer(HttpRequest request, Func<WebRequest, WebResponse> answer)
    {
        // A web page can point a name of its own at this machine, and would then be allowed to read the answers.
        if (request.Host.Host is not ("127.0.0.1" or "localhost"))
        {
            return SandboxServer.Refusal(421, "This server answers only as 127.0.0.1 or localhost");
        }

        using var body = new MemoryStream();
        try
        {
            await request.Body.CopyToAsync(body);
        }
        catch (BadHttpRequestException failure)
        {
            return SandboxServer.Refusal(failure.StatusCode, failure.Message);
        }

        return answer(new WebRequest(request.Method, request.GetEncodedUrl())
        {
            Body = body.ToArray(),
            Headers = request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString()),
        });
    }
}
