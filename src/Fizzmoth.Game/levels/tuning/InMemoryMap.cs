namespace Fizzmoth.Game.Levels;

/// <summary>Values that outlast a scene but not the run.</summary>
public class InMemoryMap : QuibSingleton<InMemoryMap>
{
    Dictionary<string, object?> map = [];

    public void Initialize() => map = [];

    public void Set(string key, object? val) => map[key] = val;

    public T? Get<T>(string key)
        where T : class => (T?)map.GetValueOrDefault(key);

    /// <summary>The value under the key, or <paramref name="val"/> when there is none.</summary>
    public T Get<T>(string key, T val) => map.GetValueOrDefault(key) is { } stored ? (T)stored : val;
}
