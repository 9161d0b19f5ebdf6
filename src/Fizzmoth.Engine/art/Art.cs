namespace Fizzmoth.Engine;

/// <summary>The shipped sprites, by their path below the art folder without the ending: "icons/gem".</summary>
public static class Art
{
    static readonly Dictionary<string, VectorSprite> sprites = [];

    public static bool Exists(string name) => Content.Exists(PathOf(name));

    /// <summary>Missing art is reported once, by name, and draws as nothing.</summary>
    public static VectorSprite Get(string name)
    {
        if (!sprites.TryGetValue(name, out VectorSprite? sprite))
        {
            sprites[name] = sprite = VectorSprite.Open(name, PathOf(name));
        }

        return sprite;
    }

    public static VectorSprite? Find(string name) => Exists(name) ? Get(name) : null;

    /// <summary>The names of the sprites in and below a folder.</summary>
    public static IEnumerable<string> List(string folder = "") => Content.List($"art/{folder}", "*.svg").Select(path => path[4..^4]);

    /// <summary>Has a folder's sprites drawn off the main thread, ahead of need. With no window it does nothing.</summary>
    public static void Prepare(string folder)
    {
        if (Rasters.WorksAhead)
        {
            foreach (string name in List(folder))
            {
                Get(name).Prepare();
            }
        }
    }

    static string PathOf(string name) => $"art/{name}.svg";
}
