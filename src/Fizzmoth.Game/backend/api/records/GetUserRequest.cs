/*
 * Carries the body of a "userdevice" post; the ids are read from the singletons when the object is
 * made, so QuibasAPI needs its game id by then.
 */
using Newtonsoft.Json;

namespace Fizzmoth.Game.Backend;

/// <summary>The payload of "userdevice": what to send back, and perhaps a device profile to store.</summary>
public sealed class GetUserRequest
{
    public string AdvId { get; set; } = QuibIdentifiers.Instance.QuibAdvertiserId;
    public string GameId { get; set; } = QuibasAPI.Instance.QuibasGameId;
    public bool OpGetDevice { get; set; }
    public bool OpGetPurchase { get; set; }
    public RegisterDeviceRequest? ToSaveDevice { get; set; }
    public bool OpGetGameConfig { get; set; }
    public string ConfigColName { get; set; } = ConfigDownloader.ConfigColName;

    public void FetchAll(bool fetch) => OpGetDevice = OpGetPurchase = OpGetGameConfig = fetch;

    /// <summary>
    /// Nulls are left out, so a request without a profile to store has no ToSaveDevice member.
    /// </summary>
    public string ToJson(Formatting formatting) => QuibJsonConvert.SerializeObjectIgnoreNull(this, formatting);
}
