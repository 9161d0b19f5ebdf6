/*
 * Keeps one dictionary per kind of resource, and all three lookups go through Load. An entry is
 * made only when memory is true, but once made it answers later calls whatever they pass.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Finds sprites, templates and sounds by name, and on request holds on to the answer, even an empty one.</summary>
public sealed class ResourceLoader : QuibSingleton<ResourceLoader>
{
    readonly Dictionary<string, AudioClip?> loadedClips = [];
    readonly Dictionary<string, Sprite?> loadedSprites = [];
    readonly Dictionary<string, Template?> loadedObjects = [];

    public Sprite? GetSprite(string name, bool memory = false) => Load(loadedSprites, name, memory, Art.Find);

    public Template? GetObj(string name, bool memory = false) => Load(loadedObjects, name, memory, Templates.Find);

    public AudioClip? GetAudio(string name, bool memory = false) => Load(loadedClips, name, memory, AudioClip.Find);

    static T? Load<T>(Dictionary<string, T?> held, string name, bool memory, Func<string, T?> find)
        where T : class
    {
        // A held null counts as found, so a name that failed with memory set is not searched for
        // again.
        if (held.TryGetValue(name, out var resource))
        {
            return resource;
        }

        return memory ? held[name] = find(name) : find(name);
    }
}
