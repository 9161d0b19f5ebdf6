using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Fizzmoth.Game.Levels;

/// <summary>A map piece as content/map describes it. Positions are art units from the middle of its lower edge.</summary>
public sealed record PieceLayout(string Ground, Vector2[] Buttons, PieceLayout.Prop[] Props)
{
    /// <summary>
    /// Each piece's layout, read once. Reading one takes milliseconds, which would fall on the step that brings its piece in as the
    /// map scrolls; the game never changes the files, and a piece only reads its layout, so pieces ten apart share one.
    /// </summary>
    /// <remarks>A read that fails is kept for no one: the piece that asks again reads again.</remarks>
    static readonly ConcurrentDictionary<string, Lazy<PieceLayout>> read = new();

    /// <summary>What was last reported of each layout that could not be read.</summary>
    static readonly Dictionary<string, string> reported = [];

    public static PieceLayout Load(string sceneName) =>
        read.GetOrAdd(sceneName, name => new(() => Read(name), LazyThreadSafetyMode.PublicationOnly)).Value;

    /// <summary>
    /// The layout, or null where it cannot be read. The map asks for the pieces near its camera at every step, and a piece whose file
    /// is missing or damaged is read again at each; what keeps it from reading is reported once, and again only when that changes.
    /// On the main thread.
    /// </summary>
    public static PieceLayout? TryLoad(string sceneName)
    {
        try
        {
            var layout = Load(sceneName);
            reported.Remove(sceneName);
            return layout;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            if (reported.GetValueOrDefault(sceneName) != failure.Message)
            {
                reported[sceneName] = failure.Message;
                Log.Report(failure);
            }

            return null;
        }
    }

    /// <summary>Has these pieces' layouts read on a worker, in this order; returns at once.</summary>
    public static Task ReadAhead(IEnumerable<string> sceneNames) => Task.Run(() =>
    {
        foreach (var name in sceneNames)
        {
            try
            {
                _ = Load(name);
            }
            catch (Exception)
            {
                // Read again by the piece that needs it, which reports what fails there.
            }
        }
    });

    static PieceLayout Read(string sceneName)
    {
        string path = $"map/{sceneName}.json";
        string text = Content.ReadText(path);
        try
        {
            // A prop left empty would fail the piece's build at every step that the camera asks for it, where here it is told once.
            if (JsonConvert.DeserializeObject<PieceLayout>(text) is { Ground: not null, Buttons: not null, Props: not null } layout
                && layout.Props.All(prop => prop is not null))
            {
                return layout;
            }
        }
        catch (JsonException damaged)
        {
            throw new InvalidDataException($"{path} is not the layout of a map piece: {damaged.Message}", damaged);
        }

        throw new InvalidDataException($"{path} is not the layout of a map piece.");
    }

    /// <summary>A thing that stands on the piece; the list runs from the back to the front.</summary>
    public sealed record Prop(string Art, float X, float Y, float Scale, bool Flip, Motion Motion, Part? Part);

    /// <summary>A moving part of a prop, such as a windmill's sails, at its height above the prop's foot.</summary>
    public sealed record Part(string Art, float Y, Motion Motion);
}
