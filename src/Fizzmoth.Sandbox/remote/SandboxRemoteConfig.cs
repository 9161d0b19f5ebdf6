/*
 * Looks up configuration values by key in layers: the activated set, or the shipped one while none
 * is active, then the game's defaults, then an empty text. Fetch only holds a good response in
 * memory; ActivateFetched makes it the active set and saves it, so values change at that call and
 * not when the response arrives. GetBool and GetLong parse the text that GetString finds.
 */
using System.Globalization;
using Fizzmoth.Sandbox.Server;
using Newtonsoft.Json;

namespace Fizzmoth.Sandbox;

/// <summary>Remote configuration from the server. Until a first fetch is activated, the shipped values stand for it.</summary>
sealed class SandboxRemoteConfig(SandboxPhone phone) : IRemoteConfig
{
    readonly StateFile<Memory> memory = phone.State<Memory>("remote-config");
    readonly Dictionary<string, string?> shipped = SandboxServer.RemoteConfigValues();
    Dictionary<string, string> defaults = [];
    Dictionary<string, string?>? fetched;

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) =>
        this.defaults = defaults.ToDictionary(entry => entry.Key, entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture)!);

    public void Fetch(Action<ConfigFetch> done) => Web.Get(Web.Server + SandboxServer.RemoteConfigPath, response =>
        done(response.Status switch
        {
            429 => new ConfigFetch(ConfigFetchStatus.Throttled, Time.UtcNow.AddHours(1)),
            400 => new ConfigFetch(ConfigFetchStatus.InvalidRequest, Time.UtcNow),
            _ => new ConfigFetch(TryKeep(response) ? ConfigFetchStatus.Success : ConfigFetchStatus.Error, Time.UtcNow),
        }));

    public void ActivateFetched()
    {
        // Without a successful fetch the active set stays as it was.
        memory.Value.Active = fetched ?? memory.Value.Active;
        memory.Save();
    }

    /// <summary>
    /// Once a set is active, a key it lacks or holds as null falls to the defaults, not to the
    /// shipped values.
    /// </summary>
    public string GetString(string key) =>
        (memory.Value.Active ?? shipped).GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");

    public bool GetBool(string key) => GetString(key) is var text && (text == "1" || (bool.TryParse(text, out bool value) && value));

    public long GetLong(string key) => long.TryParse(GetString(key), CultureInfo.InvariantCulture, out long value) ? value : 0;

    bool TryKeep(WebResponse response)
    {
        try
        {
            var values = response.Error is null ? JsonConvert.DeserializeObject<Dictionary<string, string?>>(response.Text) : null;
            // A failed response keeps an earlier fetch, which can still be activated.
            fetched = values ?? fetched;
            return values is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    sealed class Memory
    {
        public Dictionary<string, string?>? Active { get; set; }
    }
}
