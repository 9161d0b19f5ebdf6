using Fizzmoth.Sandbox.Server;

namespace Fizzmoth.Sandbox;

/// <summary>
/// The phone's connection, which reaches the game's own server and nothing else: the one inside the game, with no socket, or the
/// one given on the command line. Any other address, however it came into the game (a friend's picture, a damaged setting), is
/// refused unasked.
/// </summary>
public sealed class SandboxNetwork : IWebTransport, IDisposable
{
    public const string Refused = "Not the game's own server";

    readonly SandboxServer? inProcess;
    readonly Uri server;
    readonly object answering = new();
    int unanswered;
    HttpTransport? sockets;

    public SandboxNetwork(SandboxServer server, string? serverUrl)
    {
        inProcess = serverUrl is null ? server : null;
        Web.Server = (serverUrl ?? SandboxServer.DefaultAddress).TrimEnd('/');
        this.server = new Uri(Web.Server + "/");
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

    /// <summary>
    /// Whether the server inside answers on a worker, as one across the network would, so that its database and handlers cost the
    /// frame nothing; otherwise at once, in the call, for a host that steps faster than the wall clock and takes each answer in the
    /// step after its request.
    /// </summary>
    public bool AnswersOnWorker { get; set; } = true;

    /// <summary>
    /// Whether the server inside answers on a worker, where a request to it can also be sent from one: while requests go straight
    /// here, and not through a transport that a host has put in front of this one, which may expect them on the main thread.
    /// </summary>
    internal bool AnswersInsideOnWorker => inProcess is not null && AnswersOnWorker && Web.Transport == this;

    /// <summary>Whether an answer is awaited that takes wall time.</summary>
    public bool IsBusy => sockets?.IsBusy == true;

    public Task<WebResponse> Send(WebRequest request, CancellationToken cancellation)
    {
        if (inProcess is not null && request.Url.StartsWith(SandboxServer.DefaultAddress + "/", StringComparison.Ordinal))
        {
            if (!AnswersOnWorker)
            {
                return Task.FromResult(inProcess.Answer(request));
            }

            Expect();
            return Task.Run(() => Answer(inProcess, request), CancellationToken.None);
        }

        return inProcess is null && IsOwnServer(request.Url)
            ? (sockets ??= new HttpTransport()).Send(request, cancellation)
            : Task.FromResult(WebResponse.Failed(Refused));
    }

    /// <summary>After the server inside has finished what it was asked on workers, so that it can be closed.</summary>
    public void Dispose()
    {
        lock (answering)
        {
            while (unanswered > 0)
            {
                Monitor.Wait(answering);
            }
        }

        sockets?.Dispose();
    }

    /// <summary>
    /// Counts a request to the server inside as unanswered until <see cref="Settle"/>: one that a worker is yet to send, too, so
    /// that <see cref="Dispose"/> waits for it as for one already sent.
    /// </summary>
    internal void Expect()
    {
        lock (answering)
        {
            unanswered++;
        }
    }

    internal void Settle()
    {
        lock (answering)
        {
            unanswered--;
            Monitor.PulseAll(answering);
        }
    }

    WebResponse Answer(SandboxServer inside, WebRequest request)
    {
        try
        {
            return inside.Answer(request);
        }
        finally
        {
            Settle();
        }
    }

    /// <summary>By the address as the socket would read it, so that no spelling of another host passes for this one.</summary>
    bool IsOwnServer(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && Uri.Compare(address, server, UriComponents.SchemeAndServer | UriComponents.UserInfo, UriFormat.UriEscaped, StringComparison.OrdinalIgnoreCase) == 0
        && address.AbsolutePath.StartsWith(server.AbsolutePath, StringComparison.Ordinal);
}
