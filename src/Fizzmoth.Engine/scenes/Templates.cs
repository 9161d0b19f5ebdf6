namespace Fizzmoth.Engine;

/// <summary>Spawns templates, and keeps those that are asked for by name.</summary>
public static class Templates
{
    static readonly Dictionary<string, Template> byName = [];

    public static IReadOnlyCollection<string> Names => byName.Keys;

    public static void Register(string name, Template template) => byName[name] = template;

    public static Template? Find(string name) => byName.GetValueOrDefault(name);

    public static SceneObject Spawn(string name, SceneObject? parent = null) =>
        (Find(name) ?? throw new KeyNotFoundException($"There is no template \"{name}\".")).Spawn(parent);

    public static SceneObject Spawn(this Template template, SceneObject? parent = null) => template().Spawn(parent);

    /// <summary>The copy stands at that point of the world before its creation runs.</summary>
    public static SceneObject Spawn(this Template template, Vector2 position, SceneObject? parent = null) =>
        template().At(parent?.Transform.ToLocal(position) ?? position).Spawn(parent);

    internal static void Reset() => byName.Clear();
}
