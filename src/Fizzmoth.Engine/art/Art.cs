using System.Collections.Concurrent;

namespace Fizzmoth.Engine;

/// <summary>The shipped sprites, by their path below the art folder without the ending: "icons/gem".</summary>
public static class Art
{
    // Also filled by the reading ahead.
    static readonly ConcurrentDictionary<string, VectorSprite> sprites = [];

    public static bool Exists(string name) => Content.Exists(PathOf(name));

    /// <summary>Missing art is reported once, by name, and draws as nothing.</summary>
    public static VectorSprite Get(string name) => sprites.GetOrAdd(name, static name => VectorSprite.Open(name, PathOf(name)));

    public static VectorSprite? Find(string name) => Exists(name) ? Get(name) : null;

    /// <summary>The names of the sprites in and below a folder.</summary>
    public static IEnumerable<string> List(string folder = "") => Content.List($"art/{folder}", "*.svg").Select(path => path[4..^4]);

    /// <summary>
    /// Has a folder's sprites drawn off the main thread, ahead of need, all but those named apart, which are drawn once a frame asks
    /// for them. With no window it does nothing.
    /// </summary>
    public static void Prepare(string folder, params string[] apart)
    {
        if (Rasters.WorksAhead)
        {
            foreach (string name in List(folder))
            {
                if (!apart.Contains(name))
                {
                    Get(name).Prepare();
                }
            }
        }
    }

    /// <summary>
    /// Has the drawings of these folders' sprites read, in this order, by the thread that draws ahead whenever it has nothing to
    /// draw, so that a frame that first shows one of them has only to draw it. With no window it does nothing.
    /// </summary>
    public static void ReadAhead(params string[] folders)
    {
        if (Rasters.WorksAhead)
        {
            Task.Run(() => Log.Guard(() =>
            {
                foreach (string name in folders.SelectMany(folder => List(folder)))
                {
                    Rasters.Read(Get(name));
                }
            }));
        }
    }

    /// <summary>Where below the content the stored drawings of the art lie.</summary>
    public static string DrawingsFile => Drawings.FileName;

    /// <summary>Writes the stored drawings of all the art as its files read now.</summary>
    public static void StoreDrawings(Stream output) => Drawings.Write(output, List().Select(name => (PathOf(name), Content.ReadText(PathOf(name)))));

    static string PathOf(string name) => $"art/{name}.svg";
}
