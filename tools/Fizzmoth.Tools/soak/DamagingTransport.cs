namespace Fizzmoth.Tools;

/// <summary>
/// Carries requests as the network would, and spoils every answer from one address (or from under it, when it ends in a slash), or
/// notes the addresses asked.
/// </summary>
public sealed class DamagingTransport(IWebTransport inner, string? path, string damage, int seed) : IWebTransport
{
    readonly Random rng = new(seed);

    public HashSet<string> Asked { get; } = [];

    /// <summary>The answers that were spoiled.</summary>
    public int Spoiled { get; private set; }

    public static string PathOf(WebRequest request) => Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : request.Url;

    /// <summary>
    /// Stands between the game and the phone's network from now on: the phone puts its own connection back each time it goes
    /// online, and this takes its place again.
    /// </summary>
    public static DamagingTransport Install(HeadlessGame game, string? path, string damage, int seed)
    {
        var network = game.Sandbox.Network;
        var transport = new DamagingTransport(network, path, damage, seed);
        network.OnlineChanged += () =>
        {
            if (network.Online)
            {
                Web.Transport = transport;
            }
        };
        if (network.Online)
        {
            Web.Transport = transport;
        }

        return transport;
    }

    public async Task<WebResponse> Send(WebRequest request, CancellationToken cancellation)
    {
        var answer = await inner.Send(request, cancellation);
        lock (Asked)
        {
            Asked.Add(PathOf(request));
            if (path is null || !(path.EndsWith('/') ? PathOf(request).StartsWith(path, StringComparison.Ordinal) : PathOf(request) == path))
            {
                return answer;
            }

            Spoiled++;
            return answer with { Body = Damage.Spoil(answer.Body, damage, rng) };
        }
    }
}
