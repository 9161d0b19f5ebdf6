using System.Runtime.CompilerServices;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Sandbox.Server;

/// <summary>The operation "userdevice": it keeps device profiles, and hands out settings/game-config.json as it then stands.</summary>
sealed class DeviceService(BackendDatabase database)
{
    public const string Path = "/prod/userdevice";

    const int LongestValue = 1000;

    // What the game reports of a device. The key ships with every game, so anything else would only let a stranger grow the
    // record that each of its later requests reads and writes whole.
    static readonly HashSet<string> Fields =
    [
        "AdvId", "GameId", "OrigAdvId", "AppVersion", "DeviceId", "Platform", "SysDetails", "SysLang", "Resolution", "Language",
        "Country", "FirebasePushToken", "Tier", "AndroidId", "GoogId", "GoogName", "GoogEmail", "GoogAccounts", "GCId", "GCName",
        "GCAlias", "IosDeviceId", "FbId", "FbName", "FbEmail", "FbAgeRange", "AFCampSource", "AFCampName", "AFFromAppName",
        "QuibasUserId", "CBCampSource", "CBCampName", "CBFromAppName", "GAClientId", "GAUserId", "GACampSource", "GACampName",
        "GAFromAppName",
    ];

    readonly RecordTable devices = new(database, "devices");

    public static void RequireApiKey(WebRequest request)
    {
        bool known = ((string?)SettingsFile.Load<JObject>("QuibasAPISetting")["apiKey"])?.Trim() is { Length: > 0 } key
            && FixedTimeEquals(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(request.Header("x-api-key") ?? ""));
        if (!known)
        {
            throw new RefusalException(403, "Wrong API key");
        }
    }

    /// <summary>
    /// Whether the two are the same, in a time that tells nothing of where they differ. The system's own comparison would load its
    /// cryptography library, some megabytes resident from the first request on, for this alone.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.NoOptimization)]
    static bool FixedTimeEquals(ReadOnlySpan<byte> left, ReadOnlySpan<byte> right)
    {
        if (left.Length != right.Length)
        {
            return false;
        }

        int differences = 0;
        for (int i = 0; i < left.Length; i++)
        {
            differences |= left[i] ^ right[i];
        }

        return differences == 0;
    }

    public WebResponse Answer(WebRequest request)
    {
        var asked = request.Read<Request>();
        var (game, id) = (RequestBody.Game(asked.GameId), RequestBody.Id(asked.AdvId, nameof(asked.AdvId)));
        var device = devices.Find(game, id);
        if (asked.ToSaveDevice is { } changes)
        {
            if (!changes.PropertyValues().All(value => value is JValue { Value: not string { Length: > LongestValue } }))
            {
                throw RequestBody.Malformed($"A device profile holds only numbers and texts of up to {LongestValue} characters");
            }

            changes.Properties().Where(member => !Fields.Contains(member.Name)).ToList().ForEach(member => member.Remove());
            (device ??= []).Merge(changes);
            devices.Put(game, id, device);
        }

        return SandboxServer.Json(new
        {
            Status = 0,
            MyDevice = asked.OpGetDevice ? device : null,

            // No purchase is ever reported to this server.
            MyPurchase = asked.OpGetPurchase ? new { TierValue = 0f, BestTime = 0, BestDay = 0 } : null,
            GameConfig = asked.OpGetGameConfig ? SettingsFile.Load<JObject>("game-config") : null,
        });
    }

    sealed record Request(string? GameId, string? AdvId, bool OpGetDevice, bool OpGetPurchase, bool OpGetGameConfig, JObject? ToSaveDevice);
}
