namespace Fizzmoth.Platform;

/// <summary>Remote configuration. A key reads as its activated value, which is kept across runs, or else as its default.</summary>
public interface IRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Asks the server, whatever was fetched before. Nothing reads differently until <see cref="ActivateFetched"/>.</summary>
    void Fetch(Action<ConfigFetch> done);

    void ActivateFetched();

    string GetString(string key);

    bool GetBool(string key);

    long GetLong(string key);
}
