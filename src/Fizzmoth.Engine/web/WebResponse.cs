using System.Text;

namespace Fizzmoth.Engine;

/// <summary>The end of a request. The status is 0 when no server answered.</summary>
public sealed record WebResponse(int Status, byte[] Body, string ContentType = "application/octet-stream")
{
    /// <summary>Null on success: a status of 200 to 299.</summary>
    public string? Error { get; private init; } = Status is >= 200 and < 300 ? null : $"HTTP status {Status}";

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <summary>Whether <see cref="Text"/> reads as <paramref name="text"/>; a short answer is read without making a string.</summary>
    public bool HasText(string text)
    {
        // UTF-8 never gives more characters than it has bytes.
        const int Short = 256;
        if (Body.Length > Short)
        {
            return Text == text;
        }

        Span<char> read = stackalloc char[Short];
        return read[..Encoding.UTF8.GetChars(Body, read)].TrimStart('\uFEFF').SequenceEqual(text);
    }

    public static WebResponse Failed(string error) => new(0, []) { Error = error };

    public static WebResponse FromText(string text, int status = 200, string type = "text/plain") =>
        new(status, Encoding.UTF8.GetBytes(text), type + "; charset=utf-8");
}
