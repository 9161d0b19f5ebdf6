using System.Text;

namespace Fizzmoth.Engine;

/// <summary>An HTTP request.</summary>
public sealed record WebRequest(string Method, string Url)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public byte[]? Body { get; init; }

    /// <summary>Sends the body in chunks, without announcing its length.</summary>
    public bool Chunked { get; init; }

    /// <summary>Seconds of real time.</summary>
    public float Timeout { get; init; } = 30;

    public string Text => Encoding.UTF8.GetString(Body ?? []);

    public string? Header(string name) =>
        Headers.FirstOrDefault(header => header.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;
}
