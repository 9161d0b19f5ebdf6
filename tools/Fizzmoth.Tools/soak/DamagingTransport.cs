namespace Fizzmoth.Tools;

/// <summary>Carries requests as the network would, and spoils every answer from one address, or notes the addresses asked.</summary>
public sealed class DamagingTransport(IWebTransport inner, string? path, string damage, int seed) : IWebTransport
{
    readonly Random rng = new(seed);

    public HashSet<string> Asked { get; } = [];

    public static string PathOf(WebRequest request) => Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : request.Url;

    public async Task<WebResponse> Send(WebRequest request, CancellationToken cancellation)
    {
        var answer = await inner.Send(request, cancellation);
        Asked.Add(PathOf(request));
        return PathOf(request) == path ? answer with { Body = Damage.Spoil(answer.Body, damage, rng) } : answer;
    }
}
