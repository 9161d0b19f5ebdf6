using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Sandbox.Server;

/// <summary>Reads a caller's JSON, and refuses what is malformed.</summary>
static class RequestBody
{
    const int LongestId = 200;

    // Dates stay text, so that a stored record goes back to the tick as it came.
    static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None, MaxDepth = 16 };

    public static T Read<T>(this WebRequest request)
        where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(request.Text, Verbatim) ?? throw Malformed("The body is empty");
        }
        catch (Exception failure) when (failure is JsonException or OverflowException)
        {
            throw Malformed("The body is not the JSON that this operation takes");
        }
    }

    public static JObject Parse(string stored) => JsonConvert.DeserializeObject<JObject>(stored, Verbatim)!;

    public static string Id(string? id, string member) =>
        id is { Length: > 0 and <= LongestId } ? id : throw Malformed($"{member} must be a text of 1 to {LongestId} characters");

    /// <summary>Only the game that this server is set up for keeps data here.</summary>
    public static string Game(string? id) => id is { Length: > 0 } && id == (string?)SettingsFile.Load<JObject>("QuibasAPISetting")["gameId"]
        ? id
        : throw new RefusalException(404, "No such game");

    public static RefusalException Malformed(string reason) => new(400, reason);
}
