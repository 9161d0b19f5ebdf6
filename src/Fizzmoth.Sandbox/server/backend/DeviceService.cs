using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Sandbox.Server;

/// <summary>The operation "userdevice": it keeps device profiles, and hands out settings/game-config.json as it then stands.</summary>
sealed class DeviceService(BackendDatabase database)
{
    public const string Path = "/prod/userdevice";

    readonly RecordTable devices = new(database, "devices");

    public WebResponse Answer(WebRequest request)
    {
        if (!HasApiKey(request))
        {
            throw new RefusalException(403, "Wrong API key");
        }

        var asked = request.Read<Request>();
        var (game, id) = (RequestBody.Id(asked.GameId, nameof(asked.GameId)), RequestBody.Id(asked.AdvId, nameof(asked.AdvId)));
        var device = devices.Find(game, id);
        if (asked.ToSaveDevice is { } changes)
        {
            if (!changes.PropertyValues().All(value => value is JValue))
            {
                throw RequestBody.Malformed("A device profile holds only texts and numbers");
            }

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

    static bool HasApiKey(WebRequest request) =>
        ((string?)SettingsFile.Load<JObject>("QuibasAPISetting")["apiKey"])?.Trim() is { Length: > 0 } key
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(request.Header("x-api-key") ?? ""));

    sealed record Request(string? GameId, string? AdvId, bool OpGetDevice, bool OpGetPurchase, bool OpGetGameConfig, JObject? ToSaveDevice);
}
