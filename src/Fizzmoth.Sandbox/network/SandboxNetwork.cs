using Fizzmoth.Sandbox.Server;

namespace Fizzmoth.Sandbox;

/// <summary>The phone's connection. Requests for the server inside the game open no socket.</summary>
public sealed class SandboxNetwork : IWebTransport, IDisposable
{
    readonly SandboxServer? inProcess;
    HttpTransport? sockets;

    public SandboxNetwork(SandboxServer server, string? serverUrl)
    {
        inProcess = serverUrl is null ? server : null;
        Web.Server = (serverUrl ?? SandboxServer.DefaultAddress).TrimEnd('/');
        Web.Transport = this;
    }

    public event Action? OnlineChanged;

    public bool Online
    {
        get;
        set
        {
            field = value;
            Web.Transport = value ? this : null;
            OnlineChanged?.Invoke();
        }
    } = true;

    /// <summary>Refuses every address but this machine's.</summary>
    public bool LoopbackOnly { get; set; }

    /// <summary>Whether an answer is awaited that takes wall time.</summary>
    public bool IsBusy => sockets?.IsBusy == true;

    public Task<WebResponse> Send(WebRequest request, CancellationToken cancellation)
    {
        if (inProcess is not null && request.Url.StartsWith(SandboxServer.DefaultAddress + "/", StringComparison.Ordinal))
        {
            return Task.FromResult(inProcess.Answer(request));
        }

        return LoopbackOnly && !new Uri(request.Url).IsLoopback
            ? Task.FromResult(WebResponse.Failed("Cannot resolve destination host"))
            : (sockets ??= new HttpTransport()).Send(request, cancellation);
    }

    public void Dispose() => sockets?.Dispose();
}
