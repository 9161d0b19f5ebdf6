using System.Collections.Concurrent;
using System.Text;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// The first use of a library loads its code and its native part and fills its caches, and the start of the game is made of such
/// first uses, one after another on the main thread: the saved game's SQLite, the settings' JSON, the web's addresses. A host
/// calls <see cref="Start"/> first of all, and these are used once on other cores, each on data of its own, while the main thread
/// does the rest, so that the game's own first use finds them ready. They touch nothing of the game's. The library's lists and
/// queries over the engine's own types are among them: the ahead-of-time code does not hold those, and the first frame's
/// animations, texts and labels would otherwise compile them on the main thread.
/// </summary>
public static class FirstUses
{
    public static void Start()
    {
        // Before the first record is written or read, here or by the game.
        JsonDataTypes.AskOnlyAboutTheirOwn();
        Screen.PrepareSettings();
        Task.Run(Sqlite);
        Task.Run(Json);
        Task.Run(Net);
        Task.Run(Generics);
        Task.Run(FirstFrame);
    }

    static void Sqlite() => Quietly(() =>
    {
        var address = new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false, DefaultTimeout = 1 };
        using var connection = new SqliteConnection(address.ToString());
        connection.Open();
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check(1)";
            check.ExecuteScalar();
            check.CommandText = "CREATE TABLE sample (key TEXT PRIMARY KEY, value)";
            check.ExecuteNonQuery();
        }

        using (var transaction = connection.BeginTransaction())
        {
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT OR REPLACE INTO sample VALUES ($key, $value)";
            insert.Parameters.AddWithValue("$key", "key");
            insert.Parameters.AddWithValue("$value", 1L);
            insert.ExecuteNonQuery();
            transaction.Commit();
        }

        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, value FROM sample";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            _ = (reader.GetString(0), reader.GetValue(1));
        }
    });

    static void Json() => Quietly(() =>
    {
        const string text = """{"Number":1,"Name":"a","Kind":"Second","Names":["b"],"Counts":{"c":2},"When":"2020-01-01T00:00:00Z"}""";
        var sample = JObject.Parse(text).ToObject<Sample>()!;
        string written = JsonConvert.SerializeObject(sample, new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore });
        JsonConvert.DeserializeObject<Sample>(written);
    });

    static void Net() => Quietly(() => _ = new Uri("http://127.0.0.1:1/sample?a=b"));

    static void Generics() => Quietly(() =>
    {
        // An animation's keys spread over its state.
        Keyframe[] keys = [.. new[] { 0f, 1f }.Select((value, i) => new Keyframe(i, value))];
        _ = keys.Length;

        // A text's styles and glyphs, in reading order, measured into lines, then placed and walked by its painter, and a label's
        // fitting compared with the last one.
        IReadOnlyList<CharacterStyle> plain = [.. Enumerable.Repeat(new CharacterStyle(1, null), 2)];
        List<CharacterStyle> styles = [.. plain];
        _ = styles[0] == styles[1];
        styles.AddRange(Enumerable.Repeat(plain[0], 2));
        List<Glyph> glyphs = [new(null!, 0, 0, 1, Vector2.Zero, styles[0], false)];
        List<(Glyph Glyph, int Index)> reading = [.. glyphs.Select(glyph => (glyph, glyph.Index))];
        _ = reading[0..1].Max(entry => entry.Glyph.Style.Scale) + reading[0..1].Sum(entry => entry.Glyph.Advance);
        _ = reading.Select(entry => entry.Glyph).ToList();
        var placed = Placed().ToList();
        _ = placed.Max(glyph => glyph.Origin.X);
        foreach (var (glyph, origin) in placed.Where(glyph => glyph.Origin.Y >= 0))
        {
            _ = (glyph, origin);
        }

        _ = EqualityComparer<Vector2>.Default.Equals(Vector2.Zero, Vector2.One);
        _ = EqualityComparer<TextAlignment>.Default.Equals(TextAlignment.Center, TextAlignment.Left);
        _ = (new Rune('a'), "a").GetHashCode();

        // The drawing's lists, and the queries over ranges and tables that building a scene runs.
        _ = (new List<DrawItem>(), new List<Rect>());
        string[] named = [.. Enumerable.Range(0, 2).Select(i => $"{i}")];
        foreach (var name in Enumerable.Range(0, 2).Select(i => named[i]))
        {
            _ = name;
        }

        Array.Sort(new long[] { 5, 4, 3, 2, 1 });
        var table = new Dictionary<string, string> { [named[0]] = named[1] };
        _ = table.Where(pair => pair.Key.Length > 0).Count();
        foreach (var pair in table.Where(pair => pair.Value.Length > 0))
        {
            _ = pair;
        }

        var handles = new ConcurrentDictionary<nint, string>(1, 1) { [1] = named[0] };
        foreach (var pair in handles)
        {
            _ = pair;
        }

        // What play meets first long after the start, and the main thread would compile in the frame that meets it: the speeds
        // that pauses nest and the sizes of a styled text, the animations that wait their turn, the parts of a shade.
        var speeds = new Stack<float>();
        var waiting = new Queue<(string, bool, float)>();
        for (int i = 0; i < 5; i++)
        {
            speeds.Push(i);
            waiting.Enqueue((named[0], true, i));
        }

        _ = (speeds.TryPop(out _), waiting.Dequeue());
        Span<SKRectI> parts = stackalloc SKRectI[4];
        _ = parts[..2].Length;

        // What the first scene's figures and names take, which the runtime compiles as it meets them, not ahead: a rig set at rest
        // fills its bones and slots with one value, and an enum written in a text is formatted by its number's type.
        Array.Fill(new BonePose[2], BonePose.Rest);
        Array.Fill(new int[2], -1);
        _ = $"{TextAlignment.Center}";
    });

    static void FirstFrame() => Quietly(() =>
    {
        // What the main thread meets on its way to the first frame and, the runtime compiling each once and optimised, would
        // otherwise stop to compile: the lists that the drawing's and the settings' state starts with, the colours it compares,
        // the keys it holds, and the plan of pictures that it draws ahead.
        _ = (new List<Stroke>(), new List<(Rect, SKRect)?>(), new List<(SKRotationScaleMatrix, SKRect, SKColor)>(), new List<SKRectI>());
        _ = (Array.Empty<(Key, bool)>(), EqualityComparer<nint>.Default.Equals(1, 2));
        _ = EqualityComparer<SKColor>.Default.Equals(SKColors.Empty, SKColors.White);
        var changes = new List<PrefChange> { new("key", 1L) };
        changes.CopyTo(new PrefChange[1], 0);
        Rehearsal.Sample[] plan = [.. Enumerable.Range(0, 2).Select(_ => default(Rehearsal.Sample))];
        _ = plan.Length;
    });

    static IEnumerable<(Glyph Glyph, Vector2 Origin)> Placed()
    {
        yield return (default, Vector2.One);
    }

    static void Quietly(Action use)
    {
        try
        {
            use();
        }
        catch (Exception)
        {
            // The game uses the library itself later, and reports there what fails.
        }
    }

    enum Kind
    {
        First,
        Second,
    }

    sealed class Sample
    {
        public int Number { get; set; }

        public string? Name { get; set; }

        public Kind Kind { get; set; }

        public List<string> Names { get; set; } = [];

        public Dictionary<string, int> Counts { get; set; } = [];

        public DateTime When { get; set; }
    }
}
